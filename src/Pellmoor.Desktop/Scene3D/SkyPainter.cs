using Raylib_cs;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>
/// The sky behind the scene: deep blue above, warm at the horizon, darkening towards space as the camera climbs,
/// with soft clouds drifting at two depths.
/// </summary>
public sealed class SkyPainter : IDisposable
{
    static readonly Color4 ZenithLow = Color4.Hex(0x3F8EE0), ZenithHigh = Color4.Hex(0x1B2A6B);
    static readonly Color4 HorizonLow = Color4.Hex(0xFFD9A8), HorizonHigh = Color4.Hex(0xC9A3E8);

    // Pixels straight to the far plane, colours as given: drawn after the opaque scene with the depth test on, the
    // sky is shaded only where nothing stands in front of it, and with no texture read a software renderer fills
    // the rest for far less than with raylib's own shader.
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform vec2 viewSize;
        out vec4 fragColor;
        void main() {
            fragColor = vertexColor;
            gl_Position = vec4(vertexPosition.x / viewSize.x * 2.0 - 1.0, 1.0 - vertexPosition.y / viewSize.y * 2.0, 1.0, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    readonly Shader shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
    readonly int viewSize;

    public SkyPainter() => viewSize = Raylib.GetShaderLocation(shader, "viewSize");

    /// <summary>The gradient for this camera height, top to bottom of the view; the fog fades into it too.</summary>
    public static SkyColours Colours(float cameraHeight)
    {
        var a = Altitude(cameraHeight);
        var zenith = Color4.Lerp(ZenithLow, ZenithHigh, a);
        var horizon = Color4.Lerp(HorizonLow, HorizonHigh, a);
        return new SkyColours(zenith, Color4.Lerp(zenith, horizon, 0.55f), horizon);
    }

    static float Altitude(float height) => Math.Clamp(height / 140f, 0f, 1f);

    /// <summary>Paints the sky over every pixel the depth test lets through: all of them outside a 3D pass.</summary>
    public void Paint(int width, int height, float cameraHeight, float clock)
    {
        var a = Altitude(cameraHeight);
        var (zenith, mid, horizon) = Colours(cameraHeight);
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, viewSize, new System.Numerics.Vector2(width, height), ShaderUniformDataType.Vec2);
        Rlgl.DisableDepthMask();
        // The gradient is opaque: without blending a software renderer reads no pixel back.
        Rlgl.DisableColorBlend();
        Raylib.DrawRectangleGradientV(0, 0, width, height / 2, zenith.ToRaylib(), mid.ToRaylib());
        Raylib.DrawRectangleGradientV(0, height / 2, width, height - height / 2, mid.ToRaylib(), horizon.ToRaylib());
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        // They slide down as the camera rises so the climb is felt.
        var k = width / 720f;
        for (var i = 0; i < 7; i++)
        {
            var depth = i % 2 == 0 ? 1f : 0.6f;
            var x = ((i * 263 + clock * 9f * depth) % 980f - 130f) * k;
            var y = ((i * 331 + cameraHeight * 22f * depth) % 1500f - 110f) * k;
            var alpha = (byte)(70 * depth * (1f - a * 0.6f));
            var c = new Color(255, 255, 255, (int)alpha);
            Raylib.DrawEllipse((int)x, (int)y, 110 * k * depth, 34 * k * depth, c);
            Raylib.DrawEllipse((int)(x + 60 * k * depth), (int)(y - 18 * k * depth), 70 * k * depth, 30 * k * depth, c);
        }
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
