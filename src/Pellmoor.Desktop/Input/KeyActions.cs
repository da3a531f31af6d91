using Pellmoor.Desktop.Phone;
using Pellmoor.Platform;
using Pellmoor.Platform.Input;
using Pellmoor.Scene.Ui;
using Pellmoor.Screens;
using Pellmoor.State;
using Raylib_cs;

namespace Pellmoor.Desktop.Input;

/// <summary>
/// The keyboard and the pads, fed to the game as its bindings each frame. While the phone shows something over
/// the game (an advert, the privacy notice), the back and confirm keys close it as its button would, and nothing
/// reaches the game.
/// </summary>
public sealed class KeyActions
{
    static readonly (KeyboardKey Key, string Name)[] Keys =
    [
        (KeyboardKey.Up, "Up"), (KeyboardKey.Down, "Down"), (KeyboardKey.Left, "Left"), (KeyboardKey.Right, "Right"),
        (KeyboardKey.Enter, "Enter"), (KeyboardKey.KpEnter, "Enter"), (KeyboardKey.Space, "Space"), (KeyboardKey.Escape, "Esc"),
    ];

    readonly DeviceFeed keyboard = new();
    readonly DeviceFeed pads = new();

    public void Handle(PhoneHost phone, FrameInput input, World world)
    {
        // F2 hides and shows the reward command panel, when the game was launched with it.
        if (input.KeyPressed(KeyboardKey.F2) && world.Find("Canvas/" + CommandPanelScene.Name) is { } panel) panel.SetActive(!panel.ActiveSelf);
        var (keysDown, keysPressed) = Keyboard(input);
        var (padDown, padPressed) = PadReader.Bindings(PadReader.Poll());
        if (phone.Current != null)
        {
            if (keysPressed.Concat(padPressed).Any(b => b.Control is Control.Back or Control.Confirm)) phone.Back();
            keyboard.ReleaseAll(world.Controls);
            pads.ReleaseAll(world.Controls);
            return;
        }
        keyboard.Update(world.Controls, keysDown, keysPressed);
        pads.Update(world.Controls, padDown, padPressed);
    }

    static (HashSet<Binding> Down, HashSet<Binding> Pressed) Keyboard(FrameInput input)
    {
        var down = new HashSet<Binding>();
        var pressed = new HashSet<Binding>();
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        foreach (var (key, name) in Keys)
        {
            // Alt+Enter is the window's fullscreen switch, not a press.
            if (alt && name == "Enter") continue;
            Add(key, name);
        }
        Add(KeyboardKey.Tab, shift ? "Shift+Tab" : "Tab");
        return (down, pressed);

        void Add(KeyboardKey key, string name)
        {
            var binding = Bindings.Find(InputDevice.Keyboard, name)!.Value;
            if (Raylib.IsKeyDown(key)) down.Add(binding);
            if (input.KeyPressed(key)) pressed.Add(binding);
        }
    }
}
