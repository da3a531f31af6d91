using Pellmoor.Platform.Services;

namespace Pellmoor.Platform.Hosting;

public sealed record HeadlessOptions
{
    public IKeyValueStore? Store { get; init; }
    public int Seed { get; init; } = 1;
    public SystemLanguage Language { get; init; } = SystemLanguage.English;
    public DateTime Clock { get; init; } = new(2026, 1, 1, 9, 0, 0, DateTimeKind.Local);
    /// <summary>What the world reads the host's wall clock through (a recording's own clock); by default, the wall clock.</summary>
    public Func<IClock, IClock>? ReadClock { get; init; }
    public IHttp? Http { get; init; }
    public float FrameTime { get; init; } = 1f / 60f;
    /// <summary>Where shared pictures are kept; without one every share fails.</summary>
    public string? ShareFolder { get; init; }
}
