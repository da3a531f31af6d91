using System.Numerics;

namespace Pellmoor.Platform;

/// <summary>What an image looks like; the desktop draws each shape in code.</summary>
public enum Shape
{
    Rect, Rounded, Circle, Coin, Hand, Play, Star, Gear, Egg, Bolt, Heart, Gift, Trophy, Check, Cross,
    Speaker, Vibrate, Arrow, Lock, Flag, Bird, Calendar, Wheel, Chest, Card, Clock, Share, Info,
}

public enum FillMethod { None, Horizontal, Vertical, Radial }

public enum TextAlign { Left, Center, Right }

/// <summary>A widget that catches pointer rays when its target flag is set.</summary>
public abstract class Graphic : Component, IHasColor
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;
}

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

/// <summary>A texture on the interface (a screenshot).</summary>
public sealed class Picture : Graphic
{
    public Texture? Texture { get; set; }
}

/// <summary>Interface text; may carry &lt;color=#RRGGBB&gt; markup.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Content { get; set; } = "";
    public float FontSize { get; set; } = 36f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }
    /// <summary>A dark outline around the letters, for text over the scene.</summary>
    public bool Outline { get; set; }

    /// <summary>The content without markup, as a player reads it.</summary>
    public string Plain => RichText.Strip(Content);
}

/// <summary>Click handlers of a button or tick box.</summary>
public sealed class ClickEvent
{
    readonly List<Action> listeners = new();

    public void AddListener(Action action) => listeners.Add(action);
    public void RemoveListener(Action action) => listeners.Remove(action);
    public void RemoveAllListeners() => listeners.Clear();
    public int Count => listeners.Count;

    public void Invoke()
    {
        foreach (var l in listeners.ToArray()) l();
    }
}

public sealed class Button : Component
{
    public ClickEvent OnClick { get; } = new();
    public bool Interactable { get; set; } = true;
}

public sealed class Toggle : Component
{
    readonly List<Action<bool>> listeners = new();
    bool isOn;

    /// <summary>Shown while the box is ticked.</summary>
    public SceneObject? Checkmark { get; set; }
    public bool Interactable { get; set; } = true;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            Checkmark?.SetActive(value);
            foreach (var l in listeners.ToArray()) l(value);
        }
    }

    public void AddListener(Action<bool> action) => listeners.Add(action);
    public void RemoveAllListeners() => listeners.Clear();
}

/// <summary>Clips what its children draw to its own rectangle, as a scrolling list needs; taps are not affected.</summary>
public sealed class RectMask : Component;
