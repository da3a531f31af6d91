namespace Pellmoor.Platform.Scene;

/// <summary>
/// The components that have one per-frame or per-step hook, in creation order, with whether each is resting kept
/// side by side: a pass over hundreds of resting boards then reads one small block instead of every component.
/// </summary>
sealed class HookList
{
    readonly List<Component> components = new();
    readonly List<bool> resting = new();
    readonly bool frameHook;

    /// <param name="frameHook">True for the per-frame list, false for the per-step one; the slot a component keeps is the one of its list.</param>
    public HookList(bool frameHook) => this.frameHook = frameHook;

    public int Count => components.Count;
    public Component this[int i] => components[i];
    public bool IsResting(int i) => resting[i];

    public void Add(Component c, bool rest)
    {
        Slot(c) = components.Count;
        components.Add(c);
        resting.Add(rest);
    }

    public void SetResting(int slot, bool rest) => resting[slot] = rest;

    public void RemoveDestroyed()
    {
        var kept = 0;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed)
            {
                Slot(c) = -1;
                continue;
            }
            Slot(c) = kept;
            resting[kept] = resting[i];
            components[kept++] = c;
        }
        components.RemoveRange(kept, components.Count - kept);
        resting.RemoveRange(kept, resting.Count - kept);
    }

    ref int Slot(Component c) => ref frameHook ? ref c.FrameSlot : ref c.StepSlot;
}
