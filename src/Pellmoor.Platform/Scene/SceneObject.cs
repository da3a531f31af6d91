using Pellmoor.Platform.Tweens;
using Pellmoor.Platform.UI;

namespace Pellmoor.Platform.Scene;

/// <summary>An object of the scene: a name, a tag, a layer, a transform, components, and a shown or hidden state.</summary>
public sealed class SceneObject : ITweenOwner
{
    readonly List<Component> components = new();
    bool activeSelf = true;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>True once the object has been destroyed; a destroyed object is never shown again.</summary>
    public bool IsDestroyed { get; internal set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Shown itself and every ancestor shown, and not destroyed.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component Attach(Component component)
    {
        if (component.Object != null) throw new InvalidOperationException("component already attached");
        component.Object = this;
        components.Add(component);
        World.Index.Add(component);
        ComponentsChanged();
        World.Lifecycle.Added(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>The first component of type T on this object or below it, depth first; hidden objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeHidden = false) where T : class
    {
        if (!includeHidden && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Object.GetComponentInChildren<T>(includeHidden);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeHidden = false) where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeHidden);
        return list;
    }

    /// <summary>Appends this subtree's live components of type T, depth first, without a list per object.</summary>
    internal void CollectComponents<T>(List<T> into, bool includeHidden) where T : class
    {
        if (!includeHidden && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].Object.CollectComponents(into, includeHidden);
    }

    /// <summary>Shows or hides the object; hooks run on every component whose effective state changes.</summary>
    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value) return;
        activeSelf = value;
        RefreshActive();
    }

    /// <summary>Recomputes the shown state of this subtree after a change of its own flag or its parent.</summary>
    internal void RefreshActive()
    {
        var parentActive = Transform.Parent?.Object.ActiveInHierarchy ?? true;
        var now = activeSelf && parentActive && !IsDestroyed;
        if (now == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = now;
        World.ShownChanges++;
        if (now) World.Lifecycle.Activated(this);
        else World.Lifecycle.Deactivated(this);
        foreach (var child in Transform.Children.ToArray()) child.Object.RefreshActive();
    }

    internal void MarkDestroyed()
    {
        if (IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        World.ShownChanges++;
        foreach (var child in Transform.Children.ToArray()) child.Object.MarkDestroyed();
        if (wasActive)
        {
            ActiveInHierarchy = false;
            World.Lifecycle.Deactivated(this);
        }
        IsDestroyed = true;
        foreach (var c in components) World.Lifecycle.Destroyed(c);
    }

    internal void RemoveComponent(Component c)
    {
        components.Remove(c);
        ComponentsChanged();
    }

    // The graphic and rect of an interface object, looked up once: every hit test asks every shown one.
    (Graphic? Graphic, UiRect? Rect)? ui;

    internal (Graphic? Graphic, UiRect? Rect) Ui => ui ??= (GetComponent<Graphic>(), GetComponent<UiRect>());

    /// <summary>A component joined, left or was destroyed.</summary>
    internal void ComponentsChanged()
    {
        ui = null;
        World.StructureChanges++;
    }

    public override string ToString() => Name;
}
