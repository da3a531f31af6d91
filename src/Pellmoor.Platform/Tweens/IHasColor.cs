using System.Numerics;

namespace Pellmoor.Platform;

/// <summary>Anything with a colour a value animation can fade.</summary>
public interface IHasColor
{
    Color Color { get; set; }
}
