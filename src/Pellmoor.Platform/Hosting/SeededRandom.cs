using Pellmoor.Platform.Services;

namespace Pellmoor.Platform.Hosting;

/// <summary>Numbers from a seeded generator, the same for the same seed on every machine.</summary>
public sealed class SeededRandom(int seed) : IRandom
{
    readonly Random random = new(seed);

    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public float Range(float min, float max)
    {
        if (max <= min) return min;
        // 2^24 + 1 evenly spaced values, both ends included.
        var step = random.Next(0, (1 << 24) + 1);
        return min + (max - min) * (step / (float)(1 << 24));
    }
}
