using Pellmoor.Platform;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Host;

/// <summary>
/// Freezes the game behind a popup while the device has no network. A loss is noticed at the next check (every
/// 20 s of game time, first after 30 s); the return within a frame, since frames go on while game time stands.
/// </summary>
public sealed class AppNetwork : Component
{
    public const string OfflineLog = "no network connection";
    public const float FirstCheck = 30f;
    public const float CheckInterval = 20f;

    public SceneObject? _Prefab;

    bool Reachable => World.Services.Network.IsReachable;

    protected override void OnCreate() => _Prefab?.SetActive(false);

    protected override void OnStart() => InvokeRepeating(nameof(InvCheckNetwork), FirstCheck, CheckInterval);

    public void InvCheckNetwork()
    {
        if (!Reachable) Show();
    }

    protected override void OnFrame()
    {
        if (Reachable) Close();
        else World.Services.Log.Write(OfflineLog);
    }

    public void Show()
    {
        if (_Prefab == null || _Prefab.ActiveSelf) return;
        _Prefab.SetActive(true);
        Time.Scale = 0f;
    }

    /// <summary>Always restores full speed, even where another part of the game had stopped time itself.</summary>
    public void Close()
    {
        if (_Prefab == null || !_Prefab.ActiveSelf) return;
        _Prefab.SetActive(false);
        Time.Scale = 1f;
    }
}
