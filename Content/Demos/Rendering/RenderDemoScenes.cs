using System.Numerics;
using Brelvik.Rendering.Demo;
using Engine;

namespace Content.Demos;

/// <summary>
/// Scenes that show the renderer at work: a lit cube over a sprite (checked by the window smoke test), a field of
/// 500 turning cubes (the frame-rate benchmark), and the same cube and sprite seen by a camera drawing into a render
/// texture that a UI raw image shows. Loaded with the app's --scene option.
/// </summary>
public static class RenderDemoScenes
{
    public const int LitCubeAndSprite = 100;
    public const int CubeField = 101;
    public const int CameraToTexture = 102;

    /// <summary>The layer of what the texture's camera shows (and the main camera does not).</summary>
    public const int PreviewLayer = 8;

    /// <summary>The size in pixels of the render texture, and of the raw image showing it in the middle of the screen.</summary>
    public const int PreviewSize = 256;

    public static readonly Color Background = new(0.1f, 0.1f, 0.12f);
    public static readonly Color CubeColor = new(0.9f, 0.15f, 0.1f);
    public static readonly Color SpriteColor = new(0.1f, 0.85f, 0.2f);
    public static readonly Color PreviewBackground = new(0.15f, 0.2f, 0.6f);

    public static void Register()
    {
        SceneManager.Register(LitCubeAndSprite, "RenderDemo_LitCubeAndSprite", _ => BuildLitCubeAndSprite());
        SceneManager.Register(CubeField, "RenderDemo_CubeField", _ => BuildCubeField());
        SceneManager.Register(CameraToTexture, "RenderDemo_CameraToTexture", _ => BuildCameraToTexture());
    }

    /// <summary>Camera at z −10 looking along +z; a red cube turned to show three faces at y 1.5, a green square sprite at y −2.5.</summary>
    private static void BuildLitCubeAndSprite()
    {
        AddCameraAndLight(new Vector3(0f, 0f, -10f));
        AddCubeAndSprite(0);
    }

    /// <summary>
    /// The cube and sprite on <see cref="PreviewLayer"/>, seen only by a "Preview Camera" (z −10) that draws into a
    /// square render texture; a raw image shows that texture in the middle of the screen, over the main camera's view.
    /// </summary>
    private static void BuildCameraToTexture()
    {
        AddCameraAndLight(new Vector3(0f, 0f, -10f)).CullingMask = LayerMask.Everything & ~(1 << PreviewLayer);
        AddCubeAndSprite(PreviewLayer);

        var texture = new RenderTexture(PreviewSize, PreviewSize) { Name = "Preview" };
        var preview = new GameObject("Preview Camera").AddComponent<Camera>();
        preview.Transform.Position = new Vector3(0f, 0f, -10f);
        preview.CullingMask = 1 << PreviewLayer;
        preview.BackgroundColor = PreviewBackground;
        preview.TargetTexture = texture;

        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var image = new GameObject("Preview Image", typeof(RectTransform)).AddComponent<RawImage>();
        image.Texture = texture;
        image.SetNativeSize();
        image.Transform.SetParent(canvas.Transform, false);
    }

    private static void AddCubeAndSprite(int layer)
    {
        var cube = PrimitiveMeshes.CreateObject(PrimitiveType.Cube, "Cube");
        cube.Layer = layer;
        cube.Transform.Position = new Vector3(0f, 1.5f, 0f);
        cube.Transform.Rotation = Quaternion.Euler(25f, 40f, 0f);
        cube.Transform.LocalScale = new Vector3(1.6f);
        cube.GetComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Standard")) { Name = "CubeRed", Color = CubeColor };

        var texture = Texture2D.Filled(32, 32, Color.White, "SpriteSquare");
        var sprite = new GameObject("Sprite") { Layer = layer }.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Create(texture, pixelsPerUnit: 16f);
        sprite.Color = SpriteColor;
        sprite.Transform.Position = new Vector3(0f, -2.5f, 0f);
    }

    /// <summary>500 lit cubes (25 × 20) on a slowly turning board, all in view.</summary>
    private static void BuildCubeField()
    {
        AddCameraAndLight(new Vector3(0f, 0f, -30f));
        var board = new GameObject("Board", typeof(DemoTurner));
        var material = new Material(Shader.Find("Standard")) { Name = "CubeField" };
        var mesh = PrimitiveMeshes.Get(PrimitiveType.Cube);
        for (var row = 0; row < 25; row++)
        {
            for (var column = 0; column < 20; column++)
            {
                var cube = new GameObject($"Cube{row}_{column}");
                cube.AddComponent<MeshFilter>().SharedMesh = mesh;
                cube.AddComponent<MeshRenderer>().SharedMaterial = material;
                cube.Transform.SetParent(board.Transform, false);
                cube.Transform.LocalPosition = new Vector3((column - 9.5f) * 0.75f, (row - 12f) * 1.1f, 0f);
                cube.Transform.LocalScale = new Vector3(0.5f);
                cube.Transform.LocalRotation = Quaternion.Euler(row * 7f, column * 11f, 0f);
            }
        }
        material.Color = new Color(0.3f, 0.6f, 0.95f);
    }

    private static Camera AddCameraAndLight(Vector3 cameraPosition)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = cameraPosition;
        camera.BackgroundColor = Background;
        var light = new GameObject("Sun").AddComponent<Light>();
        light.Transform.Rotation = Quaternion.Euler(40f, 30f, 0f);
        RenderSettings.AmbientLight = new Color(0.25f, 0.25f, 0.3f);
        return camera;
    }
}
