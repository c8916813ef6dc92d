using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The floor a game frame is measured against: a bare raylib window of the game's size that draws a given number of
/// mesh triangles in a given number of draw calls (small spheres on a grid in front of the camera, raylib's default
/// material) into a picture of its size and puts that on the window, as the render system does, as fast as it can,
/// and times each frame from its start to the picture handed to the window. It draws no UI.
/// </summary>
public static class RaylibFloor
{
    /// <summary>The frames' times, and the triangles each frame drew (near <paramref name="triangles"/>: whole spheres).</summary>
    public static (FrameTimeHistogram Frames, int Triangles) Measure(int triangles, int draws, int frames, int width = 540, int height = 960)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(draws, 1);
        RaylibLog.Install(false);
        InitWindow(width, height, "floor");
        // Rings r and slices s give about 2 r s triangles a sphere.
        var slices = System.Math.Max(3, (int)MathF.Round(MathF.Sqrt(System.Math.Max(1, triangles / draws) / 2f)));
        var rings = System.Math.Max(2, (int)MathF.Round(System.Math.Max(1, triangles / draws) / (2f * slices)));
        var mesh = GenMeshSphere(0.4f, rings, slices);
        var trianglesDrawn = mesh.TriangleCount * draws;
        var material = LoadMaterialDefault();
        var camera = new Camera3D(new Vector3(0f, 11f, -10f), new Vector3(0f, 0f, 20f), Vector3.UnitY, 46f, CameraProjection.Perspective);
        var side = (int)MathF.Ceiling(MathF.Sqrt(draws));
        var picture = LoadRenderTexture(width, height);
        var times = new FrameTimeHistogram();
        try
        {
            for (var frame = 0; frame < frames && !WindowShouldClose(); frame++)
            {
                var start = Stopwatch.GetTimestamp();
                BeginTextureMode(picture);
                ClearBackground(Raylib_cs.Color.SkyBlue);
                BeginMode3D(camera);
                for (var i = 0; i < draws; i++)
                {
                    var at = new Vector3((i % side - side / 2f) * 0.9f, 0f, i / side * 0.9f);
                    DrawMesh(mesh, material, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(at)));
                }
                EndMode3D();
                EndTextureMode();
                BeginDrawing();
                DrawTexturePro(picture.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f,
                    Raylib_cs.Color.White);
                EndDrawing();
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
        finally
        {
            UnloadRenderTexture(picture);
            UnloadMesh(mesh);
            CloseWindow();
        }
        return (times, trianglesDrawn);
    }
}
