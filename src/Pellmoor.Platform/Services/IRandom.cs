namespace Pellmoor.Platform.Services;

/// <summary>Seedable random numbers.</summary>
public interface IRandom
{
    /// <summary>A whole number in [min, max); min when the range is empty.</summary>
    int Range(int min, int max);
    /// <summary>A float in [min, max], both ends included.</summary>
    float Range(float min, float max);
}
