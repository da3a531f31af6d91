using Pellmoor.Platform.Rendering;

namespace Pellmoor.Platform.Tweens;

/// <summary>Anything with a colour a value animation can fade.</summary>
public interface IHasColor
{
    Color Color { get; set; }
}
