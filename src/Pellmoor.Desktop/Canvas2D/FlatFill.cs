using Raylib_cs;

namespace Pellmoor.Desktop.Canvas2D;

/// <summary>
/// Plain rectangles (the dimmers behind popups, backdrops) filled in their vertex colours with no texture read.
/// raylib's own shader samples its white texture for every pixel; across a dimmer that covers the whole window a
/// software renderer spent most of its time on that read.
/// </summary>
public sealed class FlatFill : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main() {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    Shader shader;

    /// <summary>A rectangle of one colour, or fading from the first colour at its top to the second below.</summary>
    public void Rect(Rectangle box, Color top, Color bottom)
    {
        // Made on first use, inside the window's context.
        if (shader.Id == 0) shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        Raylib.BeginShaderMode(shader);
        Raylib.DrawRectangleGradientEx(box, top, bottom, bottom, top);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (shader.Id != 0) Raylib.UnloadShader(shader);
        shader = default;
    }
}
