using System.Numerics;
using Pellmoor.Platform.Rendering;

namespace Pellmoor.Platform.UI;

public sealed class Image : Graphic
{
    public Shape Shape { get; set; } = Shape.Rounded;
    /// <summary>Corner radius of a rounded image, in canvas units.</summary>
    public float Corner { get; set; } = 18f;
    public FillMethod Fill { get; set; }
    /// <summary>0 to 1: how much of the image is drawn along the fill method.</summary>
    public float FillAmount { get; set; } = 1f;
    /// <summary>A soft shadow under the image.</summary>
    public bool Shadow { get; set; }
    /// <summary>A second colour for gradients and outlines; clear when unused.</summary>
    public Color Accent { get; set; } = Color.Clear;
    /// <summary>The size the picture was made at; <see cref="SetNativeSize"/> applies it.</summary>
    public Vector2 NativeSize { get; set; } = new(100, 100);

    public void SetNativeSize()
    {
        var rect = Object.GetComponent<UiRect>();
        if (rect != null) rect.SizeDelta = NativeSize;
    }
}
