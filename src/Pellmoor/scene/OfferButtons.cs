using System.Numerics;
using Pellmoor.Platform;

namespace Pellmoor;

/// <summary>The prop offer and the water-barrel offer: round buttons on the canvas, hidden until something offers them.</summary>
public static class OfferButtons
{
    public static void Build(World world, SceneObject canvas, UIManger ui)
    {
        var prop = RoundButton(world, canvas, "ProPBut", "#FF9F1C", "冲刺", "Sprint");
        prop.AddComponent<ProPBut>();
        ui.ProPBut = prop;
        ui.BarrelProPBut = RoundButton(world, canvas, "BarrelProPBut", "#3FA7F5", "浇水", "Water");
    }

    static SceneObject RoundButton(World world, SceneObject canvas, string name, string color, string chinese, string english)
    {
        var o = world.CreateObject(name, canvas);
        // Small enough to stand clear of the climber beside the stand it floats over.
        o.AddComponent<UiRect>().SizeDelta = new Vector2(130f, 130f);
        var image = o.AddComponent<Image>();
        image.Shape = Shape.Circle;
        image.Color = Color.Hex(color);
        image.Shadow = true;
        o.AddComponent<Button>();
        UiKit.Label(world, "Label", o, chinese, english, new Vector2(126f, 50f), Vector2.Zero, 28f);
        o.SetActive(false);
        return o;
    }
}
