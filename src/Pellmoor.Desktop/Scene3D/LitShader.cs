using System.Numerics;
using Raylib_cs;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>
/// A small lighting shader: vertex colour times the tint where the vertex takes it (its first texture coordinate),
/// a warm sun, a sky-ground ambient, and distance fog into the sky behind the vertex.
/// </summary>
public sealed class LitShader : IDisposable
{
    // Lighting and fog are worked out per vertex: the meshes are flat-shaded (one normal per face) so nothing is
    // lost, and a software renderer spends far less per pixel.
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 viewPos;
        uniform vec3 skyTop;
        uniform vec3 skyMiddle;
        uniform vec3 skyBottom;
        uniform vec2 fogRange;
        uniform float unlit;
        out vec4 fragColor;
        void main() {
            vec3 pos = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float sun = max(dot(n, -lightDir), 0.0);
            float hemi = 0.5 + 0.5 * n.y;
            vec3 base = vertexColor.rgb * mix(vec3(1.0), colDiffuse.rgb, vertexTexCoord.x);
            vec3 lit = base * (vec3(0.40, 0.42, 0.50) + vec3(0.16, 0.16, 0.14) * hemi + vec3(0.62, 0.58, 0.50) * sun);
            lit = mix(lit, base, unlit);
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            float down = clamp(0.5 - 0.5 * clip.y / max(clip.w, 0.0001), 0.0, 1.0);
            vec3 sky = mix(mix(skyTop, skyMiddle, min(down * 2.0, 1.0)), skyBottom, max(down * 2.0 - 1.0, 0.0));
            float f = clamp((length(pos - viewPos) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            fragColor = vec4(mix(lit, sky, f * f * (3.0 - 2.0 * f)), vertexColor.a * colDiffuse.a);
            gl_Position = clip;
        }
        """;

    const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    /// <summary>
    /// Where the fog starts and where it has faded everything into the sky behind it: nothing beyond the end
    /// can be seen, so nothing there need be drawn.
    /// </summary>
    public const float FogStart = 28f, FogEnd = 95f;

    readonly int viewPos, skyTop, skyMiddle, skyBottom, unlit;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        skyTop = Raylib.GetShaderLocation(Shader, "skyTop");
        skyMiddle = Raylib.GetShaderLocation(Shader, "skyMiddle");
        skyBottom = Raylib.GetShaderLocation(Shader, "skyBottom");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "lightDir"), Vector3.Normalize(new Vector3(-0.45f, -0.8f, -0.4f)), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "fogRange"), new Vector2(FogStart, FogEnd), ShaderUniformDataType.Vec2);
    }

    public Shader Shader { get; }
    public Material Material;

    public void Frame(Vector3 cameraPosition, SkyColours sky)
    {
        Raylib.SetShaderValue(Shader, viewPos, cameraPosition, ShaderUniformDataType.Vec3);
        Colour(skyTop, sky.Top);
        Colour(skyMiddle, sky.Middle);
        Colour(skyBottom, sky.Bottom);
    }

    void Colour(int location, Color4 c) => Raylib.SetShaderValue(Shader, location, new Vector3(c.R / 255f, c.G / 255f, c.B / 255f), ShaderUniformDataType.Vec3);

    /// <summary>Draws a mesh with a tint and a raylib-space model matrix in row-vector form.</summary>
    public unsafe void Draw(Mesh mesh, Matrix4x4 model, Color4 tint, bool isUnlit = false)
    {
        if (mesh.VertexCount == 0) return;
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = tint.ToRaylib();
        Raylib.SetShaderValue(Shader, unlit, isUnlit ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.DrawMesh(mesh, Material, Matrix4x4.Transpose(model));
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
