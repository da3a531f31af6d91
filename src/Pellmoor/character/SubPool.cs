/*
 * Reuses inactive clones of one template before making new ones. A spawn takes the first
 * undestroyed, inactive entry or clones another, places and activates it, then calls its IControl.
 * The object's own active flag is what marks it free, so deactivating a clone by other means also
 * makes it available again.
 */
using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Character;

/// <summary>The objects cloned from one template, in cloning order; entries are never removed.</summary>
public sealed class SubPool
{
    readonly World world;
    readonly string? template;
    readonly List<SceneObject> pool = new();

    public SubPool(World world, string? template)
    {
        this.world = world;
        this.template = template;
    }

    public string Name => template ?? "";

    /// <summary>
    /// Returns null when a new clone is needed but there is no template or instantiation yields
    /// nothing.
    /// </summary>
    public SceneObject? SubPoolSpawn(SceneObject pos, int type)
    {
        SceneObject? found = null;
        foreach (var o in pool)
        {
            // Objects destroyed with a level stay in the list and are skipped.
            if (o.IsDestroyed || o.ActiveSelf) continue;
            found = o;
            break;
        }
        if (found != null)
        {
            found.Transform.Position = pos.Transform.Position;
            found.Transform.Rotation = pos.Transform.Rotation;
        }
        else
        {
            if (template == null)
            {
                world.Services.Log.Write("pool: no template to clone");
                return null;
            }
            found = world.Instantiate(template, pos.Transform.Position, Vector3.Zero);
            if (found == null) return null;
            pool.Add(found);
        }
        // Activated before Spawn, so the handler runs on an active, already placed object.
        found.SetActive(true);
        found.GetComponent<IControl>()?.Spawn(type, pos);
        return found;
    }

    public void SubPoolUnSpawn(SceneObject obj)
    {
        // Objects from elsewhere are left untouched.
        if (!pool.Contains(obj)) return;
        obj.GetComponent<IControl>()?.UnSpwan();
        obj.SetActive(false);
        obj.Transform.Position = Vector3.Zero;
    }

    public void SubPoolUnsPawnAll()
    {
        // The copy keeps the loop valid if an UnSpwan handler spawns here and grows the list.
        foreach (var o in pool.ToArray())
            if (o.IsShown()) SubPoolUnSpawn(o);
    }

    public bool Contains(SceneObject obj) => pool.Contains(obj);
}
