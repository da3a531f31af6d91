using System.Numerics;
using Raylib_cs;

namespace Pellmoor.Desktop.Bench;

/// <summary>
/// The benchmark's yardsticks, drawn with raylib alone, none of the game's code. The reference is a fixed frame of
/// lit meshes, blended quads and text: its cost follows the machine and its load, never our renderer, so a phase's
/// ratio to it falls only when the game's own frames get cheaper. The floor is the least any frame of a window
/// costs (clear, one full-window gradient, present): how near a phase comes to it is how little our frame adds.
/// </summary>
public sealed unsafe class ReferenceFrame : IDisposable
{
    const int Columns = 8, Rows = 10, Quads = 120, TextLines = 24;

    readonly Mesh ball = Raylib.GenMeshSphere(0.5f, 16, 12);
    readonly Mesh box = Raylib.GenMeshCube(1f, 1f, 1f);
    Material material = Raylib.LoadMaterialDefault();
    int frame;

    /// <summary>Draws and shows one frame filling a window of the given size.</summary>
    public void Draw(int width, int height)
    {
        frame++;
        Raylib.BeginDrawing();
        Backdrop(width, height);
        var camera = new Camera3D(new Vector3(0, 6, 16), new Vector3(0, 4, 0), Vector3.UnitY, 40f, CameraProjection.Perspective);
        Raylib.BeginMode3D(camera);
        for (var row = 0; row < Rows; row++)
            for (var col = 0; col < Columns; col++)
            {
                var at = new Vector3((col - Columns / 2f) * 1.3f, row * 1.1f, -(row % 3) * 1.5f);
                var turn = Matrix4x4.CreateRotationY(0.02f * frame + row + col);
                var mesh = (row + col) % 2 == 0 ? ball : box;
                material.Maps[0].Color = new Color(90 + col * 20, 120 + row * 12, 200 - col * 10, 255);
                Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(turn * Matrix4x4.CreateTranslation(at)));
            }
        Raylib.EndMode3D();
        for (var i = 0; i < Quads; i++)
        {
            var x = (i * 97 + frame) % width;
            var y = i * 131 % height;
            Raylib.DrawRectangleRounded(new Rectangle(x - 60, y - 30, 120, 60), 0.4f, 8, new Color(255, 255, 255, 40));
        }
        for (var i = 0; i < TextLines; i++)
            Raylib.DrawText("Reference frame 0123456789", 20, 20 + i * height / TextLines, 24, Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>Draws and shows the floor frame: the backdrop alone.</summary>
    public static void DrawFloor(int width, int height)
    {
        Raylib.BeginDrawing();
        Backdrop(width, height);
        Raylib.EndDrawing();
    }

    static void Backdrop(int width, int height)
    {
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawRectangleGradientV(0, 0, width, height, new Color(60, 140, 220, 255), new Color(255, 215, 170, 255));
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(ball);
        Raylib.UnloadMesh(box);
        Raylib.UnloadMaterial(material);
    }
}
