/*
 * Supplies the named colours that model builders pass to the primitives along with each shape, so
 * changing an entry recolours every model built with it.
 */
namespace Pellmoor.Desktop.Scene3D;

/// <summary>The baked colours of the props; themed pieces (planks, column) stay light so their material tints them.</summary>
public static class Palette
{
    /// <summary>
    /// Neutral as a tint: the egg shell is built in it so the material's colour shows unaltered,
    /// and the particle batch passes it to keep its vertex colours.
    /// </summary>
    public static readonly Color4 White = new(255, 255, 255);
    // Tinted bodies are built in greys, so the scene's colour sets the hue and these set the shading.
    public static readonly Color4 Light = new(228, 228, 228);
    /// <summary>
    /// As a factor on the tint, 186 / 255 is about 0.73, so a channel of 200 comes out near 146.
    /// </summary>
    public static readonly Color4 Shade = new(186, 186, 186);
    public static readonly Color4 Grain = new(232, 232, 232);
    public static readonly Color4 Mortar = new(196, 196, 196);
    /// <summary>
    /// Digits run red, green, blue: 0xB97A45 is 185, 122, 69.
    /// </summary>
    public static readonly Color4 Wood = Color4.Hex(0xB97A45);
    public static readonly Color4 WoodDark = Color4.Hex(0x8A5530);
    public static readonly Color4 Iron = Color4.Hex(0x6B7380);
    public static readonly Color4 Gold = Color4.Hex(0xF6C343);
    public static readonly Color4 GoldDark = Color4.Hex(0xD89A22);
    /// <summary>
    /// The one entry with an explicit alpha; 170 / 255 is two thirds.
    /// </summary>
    public static readonly Color4 Water = new(110, 190, 255, 170);
    public static readonly Color4 Stone = Color4.Hex(0xA9B0BA);
    public static readonly Color4 StoneDark = Color4.Hex(0x7C8591);
    public static readonly Color4 Skin = Color4.Hex(0xFFD2B0);
    public static readonly Color4 Red = Color4.Hex(0xE8504A);
    public static readonly Color4 RedDark = Color4.Hex(0xB83A36);
    public static readonly Color4 Purple = Color4.Hex(0x8A5CD6);
    public static readonly Color4 PurpleDark = Color4.Hex(0x5E3BA3);
    public static readonly Color4 Blue = Color4.Hex(0x3D8BEA);
    public static readonly Color4 Yellow = Color4.Hex(0xFFD54A);
    public static readonly Color4 Green = Color4.Hex(0x5DBB63);
    public static readonly Color4 GreenDark = Color4.Hex(0x3E8E4A);
    public static readonly Color4 Earth = Color4.Hex(0x9A6B45);
    public static readonly Color4 Cream = Color4.Hex(0xFFF3D6);
    public static readonly Color4 Black = Color4.Hex(0x2B2B33);
    /// <summary>
    /// Colours the hatching egg's beak, added through Accent, apart from the tinted shell.
    /// </summary>
    public static readonly Color4 Orange = Color4.Hex(0xFF9A3C);
    public static readonly Color4 Twig = Color4.Hex(0xA0743E);
}
