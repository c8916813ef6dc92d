using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the world through every enabled camera in depth order, each into its viewport and showing the layers of
/// its culling mask (meshes outside its view are skipped): opaque meshes first, then the transparent pass
/// (transparent meshes, sprites, lines, particles) by sorting order and distance, then world-space labels.
/// Cameras with a target texture draw into it first, so the screen's cameras can show it the same frame.
/// </summary>
public sealed class ScenePass : IRenderPass, IDisposable
{
    /// <summary>Maps the cameras' depth range [0, 1] onto OpenGL's [-1, 1] (row-vector convention).</summary>
    private static readonly Matrix4x4 s_DepthToOpenGl = new(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 2, 0, 0, 0, -1, 1);

    private readonly List<OpaqueDraw> m_Opaque = new();
    private readonly List<TransparentItem> m_Transparent = new();
    private Matrix4x4[] m_Batch = new Matrix4x4[64];
    private readonly List<ParticleSystem> m_ParticleSystems = new();
    private readonly List<TextMesh> m_Labels = new();
    private readonly ImmediateShapes m_Shapes = new();
    private SurfaceShader m_Surface;
    private Raylib_cs.Texture2D m_ParticleTexture;
    private Engine.RenderTexture m_EffectFrame;
    private Engine.RenderTexture m_EffectResult;

    public int Order => 0;

    public void Render(RenderContext context)
    {
        m_Surface ??= new SurfaceShader();
        if (m_ParticleTexture.Id == 0)
        {
            var dot = GenImageGradientRadial(32, 32, 0.3f, Raylib_cs.Color.White, Raylib_cs.Color.Blank);
            m_ParticleTexture = LoadTextureFromImage(dot);
            UnloadImage(dot);
        }
        var registry = RenderRegistry.Current;
        var light = registry.MainLight;
        var lightColor = light ? light.Color * light.Intensity : Engine.Color.Black;
        var lightDirection = light ? light.Transform.Forward : -Vector3.UnitY;
        m_Surface.SetLight(lightDirection, lightColor, RenderSettings.AmbientLight);
        ParticleSystem.GetAll(m_ParticleSystems);
        if (context.TargetCameras.Count > 0)
        {
            try
            {
                foreach (var camera in context.TargetCameras)
                {
                    context.DrawInto(camera.TargetTexture);
                    DrawCamera(context, camera, registry);
                    context.Resources.MarkDrawn(camera.TargetTexture);
                }
            }
            finally
            {
                context.DrawIntoPicture();
            }
            foreach (var camera in context.TargetCameras)
            {
                if (camera.HasImageEffects)
                    ApplyImageEffects(camera);
            }
        }
        foreach (var camera in context.Cameras)
        {
            if (camera.HasImageEffects)
                DrawThroughImageEffects(context, camera, registry);
            else
                DrawCamera(context, camera, registry);
        }
        context.Reset2D();
    }

    /// <summary>Runs a target camera's image effects on what it drew, back into its texture.</summary>
    private static void ApplyImageEffects(Camera camera)
    {
        var target = camera.TargetTexture;
        var drawn = Engine.RenderTexture.GetTemporary(target.Width, target.Height, 0, target.Format);
        target.ReadAll(drawn.Pixels);
        camera.RenderImageEffects(drawn, target);
        Engine.RenderTexture.ReleaseTemporary(drawn);
    }

    /// <summary>
    /// Draws a screen camera into a frame the size of its viewport, runs its image effects on the CPU and puts the
    /// result into the camera's rectangle of the picture.
    /// </summary>
    private void DrawThroughImageEffects(RenderContext context, Camera camera, RenderRegistry registry)
    {
        var rect = camera.PixelRect;
        var frame = Sized(ref m_EffectFrame, camera.PixelWidth, camera.PixelHeight);
        var result = Sized(ref m_EffectResult, frame.Width, frame.Height);
        var viewport = camera.Rect;
        camera.Rect = new Rect(0f, 0f, 1f, 1f);
        camera.TargetTexture = frame;
        try
        {
            context.DrawInto(frame);
            DrawCamera(context, camera, registry);
            context.Resources.MarkDrawn(frame);
        }
        finally
        {
            camera.TargetTexture = null;
            camera.Rect = viewport;
            context.DrawIntoPicture();
        }
        camera.RenderImageEffects(frame, result);
        context.Reset2D();
        DrawTexturePro(context.Resources.Get(result), new Rectangle(0, 0, result.Width, -result.Height),
            new Rectangle(rect.X, context.Height - rect.Y - rect.Height, rect.Width, rect.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    private static Engine.RenderTexture Sized(ref Engine.RenderTexture texture, int width, int height)
    {
        if (texture is null || !texture || texture.Width != width || texture.Height != height)
        {
            if (texture)
                Engine.EngineObject.DestroyImmediate(texture);
            texture = new Engine.RenderTexture(width, height) { Name = "Image Effect Frame" };
        }
        return texture;
    }

    private void DrawCamera(RenderContext context, Camera camera, RenderRegistry registry)
    {
        var rect = camera.PixelRect;
        int x = (int)rect.X, y = (int)rect.Y, w = (int)rect.Width, h = (int)rect.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        ClearBackground(SurfaceShader.ToRaylib(camera.BackgroundColor));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.WorldToCameraMatrix));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.ProjectionMatrix * s_DepthToOpenGl));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // Front faces run clockwise on screen, which OpenGL calls back faces.
        Rlgl.SetCullFace(0);

        var cameraPosition = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var mask = camera.CullingMask;
        var frustum = ViewFrustum.Of(camera);
        var pixelsPerUnit = camera.Orthographic
            ? camera.PixelHeight / (2f * camera.OrthographicSize)
            : camera.PixelHeight / (2f * MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad));
        m_Opaque.Clear();
        m_Transparent.Clear();
        m_Labels.Clear();
        var renderers = registry.Renderers;
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            if ((mask & (1 << renderer.GameObject.Layer)) == 0 || (renderer is MeshRenderer or ModelRenderer && !frustum.MayContain(renderer.Bounds)))
                continue;
            var distance = Vector3.Dot(renderer.Transform.Position - cameraPosition, forward);
            switch (renderer)
            {
                case MeshRenderer meshRenderer:
                    var bounds = meshRenderer.Bounds;
                    var depth = camera.Orthographic ? 1f : Vector3.Dot(bounds.Center - cameraPosition, forward);
                    var radius = meshRenderer.Mesh ? PrimitiveMeshes.RoundRadius(meshRenderer.Mesh, meshRenderer.Transform.LossyScale) : 0f;
                    QueueMesh(meshRenderer, distance, depth > camera.NearClipPlane ? radius * pixelsPerUnit / depth : float.PositiveInfinity);
                    break;
                case ModelRenderer modelRenderer:
                    QueueModel(modelRenderer);
                    break;
                case SpriteRenderer sprite when sprite.Sprite:
                    m_Transparent.Add(new TransparentItem(sprite, 0, sprite.SortingOrder, distance));
                    break;
                case LineRenderer line:
                    m_Transparent.Add(new TransparentItem(line, 0, line.SortingOrder, distance));
                    break;
                case TextMesh label:
                    m_Labels.Add(label);
                    break;
            }
        }
        foreach (var system in m_ParticleSystems)
        {
            if ((mask & (1 << system.GameObject.Layer)) != 0 && system.ParticleCount > 0)
                m_Transparent.Add(new TransparentItem(system, 0, 0, Vector3.Dot(system.Transform.Position - cameraPosition, forward)));
        }
        DrawOpaque(context);
        DrawTransparent(context, camera);
        DrawLabels(context, camera);
    }

    /// <summary>Queues a renderer's sub-meshes; a round primitive spanning <paramref name="pixelRadius"/> pixels is drawn with only the segments it needs.</summary>
    private void QueueMesh(MeshRenderer renderer, float distance, float pixelRadius)
    {
        var mesh = PrimitiveMeshes.ForScreenRadius(renderer.Mesh, pixelRadius);
        if (!mesh || renderer.MaterialCount == 0)
            return;
        var passes = System.Math.Max(mesh.SubMeshCount, renderer.MaterialCount);
        for (var i = 0; i < passes; i++)
        {
            var material = renderer.GetSharedMaterial(System.Math.Min(i, renderer.MaterialCount - 1));
            if (!material)
                continue;
            var subMesh = System.Math.Min(i, mesh.SubMeshCount - 1);
            if (material.IsTransparent)
                m_Transparent.Add(new TransparentItem(renderer, subMesh, renderer.SortingOrder, distance, mesh));
            else
                m_Opaque.Add(new OpaqueDraw(mesh, subMesh, material, renderer.Transform.LocalToWorldMatrix));
        }
    }

    private void QueueModel(ModelRenderer renderer)
    {
        var model = renderer.Model;
        if (!model)
            return;
        var world = renderer.Transform.LocalToWorldMatrix;
        var parts = model.Parts;
        for (var p = 0; p < parts.Count; p++)
        {
            var part = parts[p];
            var material = part.Material ? part.Material : renderer.SharedMaterial;
            if (!material || !part.Mesh)
                continue;
            for (var s = 0; s < part.Mesh.SubMeshCount; s++)
                m_Opaque.Add(new OpaqueDraw(part.Mesh, s, material, part.LocalMatrix * world));
        }
    }

    /// <summary>Draws the opaque list, runs of one mesh and material as single instanced calls.</summary>
    private void DrawOpaque(RenderContext context)
    {
        m_Opaque.Sort(OpaqueDraw.ByBatch);
        var start = 0;
        while (start < m_Opaque.Count)
        {
            var first = m_Opaque[start];
            var count = 0;
            while (start + count < m_Opaque.Count && first.SameBatch(m_Opaque[start + count]) && m_Opaque[start + count].CanInstance)
                count++;
            if (count < 2)
            {
                DrawSubMesh(context, first.Mesh, first.SubMesh, first.Material, first.World);
                start++;
                continue;
            }
            if (m_Batch.Length < count)
                m_Batch = new Matrix4x4[count * 2];
            for (var i = 0; i < count; i++)
                m_Batch[i] = m_Opaque[start + i].World;
            var material = first.Material;
            var texture = context.Resources.Get(material.MainTexture);
            var lit = material.Shader.Kind == ShaderKind.Lit;
            foreach (var piece in context.Resources.Get(first.Mesh, first.SubMesh))
            {
                m_Surface.DrawInstanced(piece, texture, material.Color, lit, m_Batch.AsSpan(0, count));
                context.CountDraw(piece.TriangleCount, count);
            }
            start += count;
        }
    }

    private void DrawSubMesh(RenderContext context, Engine.Mesh mesh, int subMesh, Engine.Material material, Matrix4x4 world)
    {
        var kind = material.Shader.Kind;
        var texture = context.Resources.Get(material.MainTexture);
        var lit = kind is ShaderKind.Lit or ShaderKind.Outline;
        var mirrored = world.GetDeterminant() < 0f;
        // A hull shows its back faces, as a mirrored pose does its front ones.
        var flipped = mirrored != (kind == ShaderKind.Hull);
        if (flipped)
            Rlgl.SetCullFace(1);
        foreach (var piece in context.Resources.Get(mesh, subMesh))
        {
            m_Surface.Draw(piece, texture, material.Color, lit, 0f, world);
            context.CountDraw(piece.TriangleCount);
            if (kind == ShaderKind.Outline)
            {
                context.CountDraw(piece.TriangleCount);
                Rlgl.SetCullFace(flipped ? 0 : 1);
                m_Surface.Draw(piece, context.Resources.White, material.GetColor(Engine.Shader.OutlineColorId), false,
                    material.GetFloat(Engine.Shader.OutlineWidthId), world);
                Rlgl.SetCullFace(flipped ? 1 : 0);
            }
        }
        if (flipped)
            Rlgl.SetCullFace(0);
    }

    private void DrawTransparent(RenderContext context, Camera camera)
    {
        if (m_Transparent.Count == 0)
            return;
        m_Transparent.Sort(TransparentItem.BackToFront);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var cameraPosition = camera.Transform.Position;
        foreach (var item in m_Transparent)
        {
            switch (item.Source)
            {
                case MeshRenderer renderer:
                    Rlgl.DrawRenderBatchActive();
                    var material = renderer.GetSharedMaterial(System.Math.Min(item.SubMesh, renderer.MaterialCount - 1));
                    DrawSubMesh(context, item.Mesh, item.SubMesh, material, renderer.Transform.LocalToWorldMatrix);
                    Rlgl.DisableBackfaceCulling();
                    break;
                case SpriteRenderer sprite:
                    m_Shapes.Sprite(sprite, context.Resources);
                    break;
                case LineRenderer line:
                    m_Shapes.Line(line, cameraPosition, context.Resources);
                    break;
                case ParticleSystem system:
                    m_Shapes.Particles(system, camera, m_ParticleTexture.Id);
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawLabels(RenderContext context, Camera camera)
    {
        if (m_Labels.Count == 0)
            return;
        context.Reset2D();
        var rect = camera.PixelRect;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);
        var font = GetFontDefault();
        foreach (var label in m_Labels)
        {
            var position = label.Transform.Position;
            var screen = camera.WorldToScreenPoint(position);
            if (screen.Z <= camera.NearClipPlane || string.IsNullOrEmpty(label.Text))
                continue;
            var top = camera.WorldToScreenPoint(position + camera.Transform.Up * label.CharacterSize);
            var fontSize = MathF.Max(1f, MathF.Abs(top.Y - screen.Y));
            var size = MeasureTextEx(font, label.Text, fontSize, fontSize / 10f);
            var at = context.ToRaylib(new Vector2(screen.X, screen.Y)) - size / 2f;
            var tint = label.Color * (label.SharedMaterial ? label.SharedMaterial.Color : Engine.Color.White);
            DrawTextEx(font, label.Text, at, fontSize, fontSize / 10f, SurfaceShader.ToRaylib(tint));
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    public void Dispose()
    {
        m_Surface?.Dispose();
        m_Surface = null;
        if (m_ParticleTexture.Id != 0)
            UnloadTexture(m_ParticleTexture);
        m_ParticleTexture = default;
    }
}
