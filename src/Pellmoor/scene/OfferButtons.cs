using System.Numerics;
using Pellmoor.Platform;

namespace Pellmoor;

/// <summary>The prop offer and the water-barrel offer: round buttons on the canvas, hidden until something offers them.</summary>
public static class OfferButtons
{
    public static void Build(World world, SceneObject canvas, UIManger ui)
    {
        var prop = RoundButton(world, canvas, "ProPBut", "#FF9F1C", "Sprint");
        prop.AddComponent<ProPBut>();
        ui.ProPBut = prop;
        ui.BarrelProPBut = RoundButton(world, canvas, "BarrelProPBut", "#3FA7F5", "Water");
    }

    static SceneObject RoundButton(World world, SceneObject canvas, string name, string color, string label)
    {
        var o = world.CreateObject(name, canvas);
        o.AddComponent<UiRect>().SizeDelta = new Vector2(150f, 150f);
        var image = o.AddComponent<Image>();
        image.Shape = Shape.Circle;
        image.Color = Color.Hex(color);
        image.Shadow = true;
        o.AddComponent<Button>();
        var text = world.CreateObject("Label", o);
        text.AddComponent<UiRect>().SizeDelta = new Vector2(150f, 50f);
        var content = text.AddComponent<Text>();
        content.Content = label;
        content.FontSize = 30f;
        content.Bold = true;
        content.Outline = true;
        o.SetActive(false);
        return o;
    }
}
