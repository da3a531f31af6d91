/*
 * Guards the reset that lets one process run the game several times without static values leaking
 * from one run to the next. StaticState.Slots lists the static fields that the reset puts back.
 * One test dirties them with a real run and compares each with its start value, one checks that
 * known fields are in the list, and one examines the read-only fields, which the reset cannot
 * assign.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Pellmoor.Host;
using Pellmoor.State;

namespace Pellmoor.Tests.State;

public class StaticStateTests
{
    /// <summary>The slots that start with something other than nothing, and what they start with.</summary>
    static readonly Dictionary<string, object?> StartValues = new() { ["TavrinAdsManager.ChannelName"] = "debug" };

    /// <summary>
    /// Gives names such as "Game.launched", without the namespace; the keys and lists in this class
    /// must be spelled the same way.
    /// </summary>
    static string NameOf(FieldInfo f) => f.DeclaringType!.Name + "." + f.Name;

    [Fact]
    public void After_a_run_every_static_slot_of_the_game_is_back_as_the_program_started()
    {
        using (var run = new HeadlessGame().Started())
        {
            run.Host.HostMessage(HostMessages.Bridge, HostMessages.SendChannelInfo, "store-7");
            TavrinAdsManager.ShowVideo(() => { }, () => { });
            run.Host.Wait(2f);
            // Value types are left out because a boxed 0 or false is not null and would satisfy
            // the check without any run.
            Assert.Contains(StaticState.Slots(), f => f.GetValue(null) != null && !f.FieldType.IsValueType);
        }
        StaticState.Reset();
        foreach (var slot in StaticState.Slots())
        {
            // A listed slot expects its listed value, so ChannelName must be "debug" again and not
            // "store-7". Any other slot expects its type's default: 0 for an int, null for a
            // reference.
            var expected = StartValues.TryGetValue(NameOf(slot), out var start) ? start
                : slot.FieldType.IsValueType ? Activator.CreateInstance(slot.FieldType) : null;
            Assert.True(Equals(expected, slot.GetValue(null)), $"{NameOf(slot)} holds {slot.GetValue(null)} after the reset (a slot that starts with a value is listed above)");
        }
        // Listeners live inside the event bus, not in a slot of their own, so they are checked
        // separately.
        Assert.False(Quillfen.EventUtil.HasListener(Quillfen.EventEnum.ReturnMain));
    }

    [Fact]
    public void The_reset_finds_the_singletons_the_bridge_slots_the_pool_and_the_game_world()
    {
        var names = StaticState.Slots().Select(NameOf).ToHashSet();
        string[] known =
        [
            "GameData._instance", "GameManger._instance", "UIManger._instance", "AudioManager._instance", "CameraFollow._instance",
            "LevelManger._instance", "MainPanel._instance", "PlanManager.Instance", "PoolControl.instances", "TavrinAdsManager._instance",
            "TavrinAdsManager.VideoCallBack", "TavrinAdsManager.VideoFail", "TavrinAdsManager.ChannelName", "Game.launched",
        ];
        // The check goes one way: further slots may exist, but renaming or removing a listed field
        // fails here until the list is changed.
        Assert.All(known, n => Assert.Contains(n, names));
    }

    /// <summary>
    /// A read-only static field cannot be put back, so it may only hold what never changes (values, texts, tables,
    /// records) or the event bus, which the reset empties.
    /// </summary>
    [Fact]
    public void Read_only_static_fields_hold_only_unchanging_tables_or_the_event_bus()
    {
        // Compiler-generated types, and types nested in them, are dropped because they hold things
        // like cached lambdas. IsInitOnly leaves out constants and writable fields.
        var fixedFields = typeof(Game).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && t.DeclaringType?.IsDefined(typeof(CompilerGeneratedAttribute)) != true)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => f.IsInitOnly && NameOf(f) != "EventUtil.sender" && NameOf(f) != "StaticState.Initial");
        foreach (var field in fixedFields)
        {
            var type = field.FieldType;
            // The field's declared type decides: a List or Dictionary fails, while an array or a
            // record passes without its contents being looked at.
            var unchanging = type.IsValueType || type == typeof(string) || type.IsArray || IsRecord(type) || typeof(Delegate).IsAssignableFrom(type);
            Assert.True(unchanging, $"{NameOf(field)} keeps a {type.Name} that no new world starts afresh");
        }
    }

    /// <summary>
    /// The C# compiler gives each record class a non-public EqualityContract property. Record
    /// structs lack it, but they already pass as value types.
    /// </summary>
    static bool IsRecord(Type type) => type.GetProperty("EqualityContract", BindingFlags.Instance | BindingFlags.NonPublic) != null;
}
