using System.Numerics;
using Pellmoor.Platform.Rendering;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>
/// Simulates the emitters of the scene on the desktop side. The game owns only play, stop, rate and the look
/// values; how each kind moves is decided here: sweat drips outward and falls, water pours down, confetti and
/// bursts spray and tumble, smoke and sparkles rise and fade, a puff of dust rolls out, a celebration fountains.
/// </summary>
public sealed class Particles
{
    public struct Particle
    {
        public Vector3 Position, Velocity;
        public float Age, Life, Size;
        public Color Color;
    }

    sealed class EmitterState
    {
        public readonly List<Particle> Live = new();
        public float Owed;
        public int Plays;
    }

    readonly Dictionary<ParticleEmitter, EmitterState> states = new();
    readonly Random random = new(5);

    // Kept between frames: the update runs every frame and allocates nothing once the scene is warm.
    readonly HashSet<ParticleEmitter> alive = new();
    readonly List<ParticleEmitter> gone = new();
    readonly List<Particle> all = new();

    /// <summary>Every live particle after the last update.</summary>
    public IReadOnlyList<Particle> All => all;

    public void Update(List<ParticleEmitter> emitters, float dt)
    {
        alive.Clear();
        foreach (var e in emitters)
        {
            alive.Add(e);
            if (!states.TryGetValue(e, out var s)) states[e] = s = new EmitterState { Plays = e.Plays - 1 };
            if (e.IsPlaying)
            {
                if (s.Plays != e.Plays && IsBurst(e.Kind)) Spawn(e, s, Math.Max(12, (int)e.Rate));
                s.Owed += e.Rate * dt;
                var n = (int)s.Owed;
                s.Owed -= n;
                if (!IsBurst(e.Kind)) Spawn(e, s, Math.Min(n, 20));
            }
            s.Plays = e.Plays;
            Step(s, e.Kind, dt);
        }
        gone.Clear();
        foreach (var (e, s) in states)
        {
            if (alive.Contains(e)) continue;
            Step(s, e.Kind, dt);
            if (s.Live.Count == 0) gone.Add(e);
        }
        foreach (var e in gone) states.Remove(e);
        all.Clear();
        foreach (var s in states.Values) all.AddRange(s.Live);
    }

    static bool IsBurst(string kind) => kind is "burst" or "confetti" or "win" or "poof" or "crack" or "coins";

    /// <summary>The player asked for less motion: no confetti is thrown.</summary>
    public bool ReducedMotion { get; set; }

    void Spawn(ParticleEmitter e, EmitterState s, int count)
    {
        if (ReducedMotion && e.Kind is "confetti" or "win" or "celebration") return;
        var origin = e.Transform.Position;
        for (var i = 0; i < count && s.Live.Count < 400; i++)
        {
            var dir = new Vector3(R(-1, 1), R(-1, 1), R(-1, 1));
            if (dir.LengthSquared() < 1e-4f) dir = Vector3.UnitY;
            dir = Vector3.Normalize(dir);
            var v = e.Kind switch
            {
                "sweat" => new Vector3(dir.X, 0.8f + 0.4f * MathF.Abs(dir.Y), dir.Z) * e.Speed,
                "water" => new Vector3(dir.X * 0.15f, -1f, dir.Z * 0.15f) * e.Speed,
                "smoke" or "sparkle" or "cool" => new Vector3(dir.X * 0.3f, 0.6f + 0.4f * MathF.Abs(dir.Y), dir.Z * 0.3f) * e.Speed,
                // Dust rolls out low and slow; the celebration throws confetti up and out like a fountain.
                "poof" => new Vector3(dir.X * 1.1f, 0.25f + 0.35f * MathF.Abs(dir.Y), dir.Z * 1.1f) * e.Speed,
                "celebration" => new Vector3(dir.X * 1.6f, 2.2f + 0.8f * MathF.Abs(dir.Y), dir.Z * 1.6f) * e.Speed,
                _ => (dir + Vector3.UnitY) * e.Speed,
            };
            var colour = e.Kind is "confetti" or "win" or "celebration" ? Confetti(random.Next(5)) : e.Color;
            // A celebration fills the air around the climber rather than a point above it.
            var from = origin + dir * (e.Kind == "celebration" ? 1.2f : 0.1f);
            s.Live.Add(new Particle { Position = from, Velocity = v, Life = e.Lifetime * R(0.7f, 1.1f), Size = e.Size * R(0.7f, 1.2f), Color = colour });
        }
    }

    static Color Confetti(int i) => (i % 5) switch
    {
        0 => Color.Hex("#FF5A5F"), 1 => Color.Hex("#FFD23F"), 2 => Color.Hex("#3BCEAC"), 3 => Color.Hex("#4D9DE0"), _ => Color.Hex("#B388EB"),
    };

    static void Step(EmitterState s, string kind, float dt)
    {
        var gravity = kind switch { "smoke" or "sparkle" or "cool" => 0f, "poof" => 0.3f, "water" => -9f, "confetti" or "win" or "celebration" => -2.5f, _ => -5f };
        for (var i = s.Live.Count - 1; i >= 0; i--)
        {
            var p = s.Live[i];
            p.Age += dt;
            if (p.Age >= p.Life) { s.Live.RemoveAt(i); continue; }
            p.Velocity.Y += gravity * dt;
            if (kind is "confetti" or "win" or "celebration" or "poof") p.Velocity *= 1f - 1.5f * dt;
            p.Position += p.Velocity * dt;
            s.Live[i] = p;
        }
    }

    float R(float a, float b) => a + (float)random.NextDouble() * (b - a);
}
