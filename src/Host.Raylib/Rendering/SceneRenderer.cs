/*
 * Turns a scene and a camera into one frame of draw calls. Draw builds the camera matrices, opens
 * 3D mode, sets the lights, then sorts the components in a single pass: some meshes are drawn at
 * once, others wait in lists until after the sky. GPU copies come from the two caches handed to
 * the constructor, which upload on first use, so a mesh that was not prepared beforehand is
 * uploaded in the middle of the frame. The draw helpers share GL state: each expects depth
 * testing, depth writes and backface culling to be on, and puts back what it turned off.
 */
using System.Numerics;
using Host.Rendering;
using Host.SceneGraph;
using Raylib_cs;
using HostMaterial = Host.Rendering.Material;
using HostMesh = Host.Rendering.Mesh;
using RL = Raylib_cs.Raylib;

namespace Host.Raylib.Rendering;

/// <summary>
/// Draws a scene's world: opaque meshes that write depth, the sky in the pixels they left empty,
/// the other opaque meshes, line meshes, then transparent meshes back to front. Reuses its lists,
/// so a steady scene draws without managed allocations.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int RlLines = 0x0001;

    private readonly MeshShader _meshShader = new();
    private readonly LineShader _lineShader = new();
    private readonly SkyPass _sky = new();
    private readonly List<(MeshRenderer Renderer, HostMesh Mesh)> _afterSky = new();
    private readonly List<(MeshRenderer Renderer, HostMesh Mesh)> _lines = new();
    private readonly List<TransparentItem> _transparent = new();
    /// <summary>
    /// View times projection in row-vector order. Draw sets it before anything else runs, because
    /// OutOfSight and DrawLines read it during the same frame.
    /// </summary>
    private Matrix4x4 _viewProjection;

    public SceneRenderer(TextureCache textures, MeshCache meshes)
    {
        Textures = textures;
        Meshes = meshes;
    }

    public TextureCache Textures { get; }

    public MeshCache Meshes { get; }

    /// <summary>
    /// Covers the mesh shaders only: false if any of them has id zero or fell back to Raylib's
    /// default shader.
    /// </summary>
    public bool ShaderCompiled => _meshShader.IsValid;

    /// <summary>Meshes the last frame left out because they lay outside the view or beyond their globe's horizon.</summary>
    public int Culled { get; private set; }

    public void Draw(Scene scene, Camera? camera, int width, int height)
    {
        // Without a camera nothing is touched, so Culled keeps the count of the last frame that
        // was drawn.
        if (camera == null) return;

        var view = WorldConversion.View(camera);
        var projection = WorldConversion.Projection(camera, width, height);
        _viewProjection = view * projection;
        Begin3D(view, projection);
        SetLighting(scene, camera);

        Culled = 0;
        _afterSky.Clear();
        _lines.Clear();
        _transparent.Clear();
        var cameraPosition = camera.Transform.Position;
        var components = scene.AllComponents;
        for (var i = 0; i < components.Count; i++)
        {
            // The pattern also rejects renderers without a material, which is why the later loops
            // can use Material with a null-forgiving mark.
            if (components[i] is not MeshRenderer { Material: { } material } renderer || !renderer.IsActiveAndEnabled) continue;
            var mesh = renderer.GetComponent<MeshFilter>()?.Mesh;
            if (mesh == null) continue;
            // What the camera cannot see costs the software rasteriser its vertices all the same.
            if (OutOfSight(renderer, mesh, cameraPosition)) Culled++;
            else if (mesh.Topology == MeshTopology.Lines) _lines.Add((renderer, mesh));
            else if (material.Transparent)
            {
                // Transparent meshes are ordered by the world position of their bounds' centre,
                // one distance per mesh. The squared distance sorts the same way and saves a
                // square root.
                var centre = Vector3.Transform(mesh.Bounds.Center, renderer.Transform.LocalToWorldMatrix);
                _transparent.Add(new TransparentItem(renderer, mesh, Vector3.DistanceSquared(centre, cameraPosition)));
            }
            // What leaves no depth behind would be painted over by the sky.
            else if (!material.DepthWrite || !material.DepthTest) _afterSky.Add((renderer, mesh));
            else DrawMesh(renderer, mesh, material);
        }

        _sky.Draw(scene.Sky, camera, width, height);

        for (var i = 0; i < _afterSky.Count; i++)
            DrawMesh(_afterSky[i].Renderer, _afterSky[i].Mesh, _afterSky[i].Renderer.Material!);
        for (var i = 0; i < _lines.Count; i++) DrawLines(_lines[i].Renderer, _lines[i].Mesh);
        // Each DrawLines call leaves its material's width set, so the default is restored once
        // after the last one.
        Rlgl.SetLineWidth(1f);

        // List.Sort is not stable: transparent meshes at equal distance may be drawn in either
        // order.
        _transparent.Sort(TransparentItem.BackToFront);
        for (var i = 0; i < _transparent.Count; i++)
            DrawMesh(_transparent[i].Renderer, _transparent[i].Mesh, _transparent[i].Renderer.Material!);

        End3D();
    }

    /// <summary>
    /// Tries the horizon first, with the camera moved into the mesh's local space; a mesh without a
    /// horizon, or with a matrix that cannot be inverted, goes straight to the frustum test. That
    /// test needs the model matrix in Raylib's world, since _viewProjection starts from there.
    /// </summary>
    private bool OutOfSight(MeshRenderer renderer, HostMesh mesh, Vector3 cameraPosition)
    {
        var model = renderer.Transform.LocalToWorldMatrix;
        if (mesh.Horizon is { } cap && Matrix4x4.Invert(model, out var toLocal) && cap.HiddenFrom(Vector3.Transform(cameraPosition, toLocal)))
            return true;
        return FrustumTest.Outside(mesh.Bounds, WorldConversion.Model(model) * _viewProjection);
    }

    private static void Begin3D(Matrix4x4 view, Matrix4x4 projection)
    {
        // What BeginMode3D does, with our own matrices so the host camera maps exactly.
        Rlgl.DrawRenderBatchActive();
        // The projection is pushed here and popped by EndMode3D, so Begin3D and End3D must stay
        // paired.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&view);
        Rlgl.EnableDepthTest();
    }

    private static void End3D() => RL.EndMode3D();

    private void SetLighting(Scene scene, Camera camera)
    {
        // With no active directional light the colour stays black, so this direction has no effect
        // and lit meshes get ambient light alone.
        var towardsLight = Vector3.UnitY;
        var lightColor = Vector3.Zero;
        var components = scene.AllComponents;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Light { Type: LightType.Directional } light || !light.IsActiveAndEnabled) continue;
            towardsLight = WorldConversion.ToRaylib(-light.Transform.Forward);
            lightColor = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            // Only the first active directional light in component order counts.
            break;
        }
        var ambient = new Vector3(scene.AmbientColor.R, scene.AmbientColor.G, scene.AmbientColor.B);
        _meshShader.SetLighting(towardsLight, lightColor, ambient, WorldConversion.ToRaylib(camera.Transform.Position));
    }

    private void DrawMesh(MeshRenderer renderer, HostMesh mesh, HostMaterial material)
    {
        var gpu = Meshes.Get(mesh);
        if (gpu == null) return;

        var lit = material.Shader is ShaderKind.Lit or ShaderKind.LitVertexColor;
        var vertexColor = material.Shader is ShaderKind.VertexColor or ShaderKind.LitVertexColor;
        // The three flags pick one of eight shaders: lit with vertex colours but no texture gives
        // 1 + 2 + 0, shader 3.
        _meshShader.SetMode(lit, vertexColor, material.Texture != null);
        _meshShader.Material.Maps[(int)MaterialMapIndex.Albedo].Color = material.Color.ToRaylib();
        // All meshes share one Raylib material, so an untextured mesh must overwrite the slot or
        // it would keep the previous mesh's texture.
        _meshShader.Material.Maps[(int)MaterialMapIndex.Albedo].Texture = material.Texture != null
            ? Textures.Get(material.Texture)
            : new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

        // Transparent materials never write depth, whatever their DepthWrite says, so they cannot
        // hide something drawn after them.
        var depthWrite = material.DepthWrite && !material.Transparent;
        if (!material.DepthTest) Rlgl.DisableDepthTest();
        if (!depthWrite) Rlgl.DisableDepthMask();
        if (material.DoubleSided) Rlgl.DisableBackfaceCulling();

        // Raylib's matrix struct is the transpose of the System.Numerics layout.
        RL.DrawMesh(gpu.Mesh, _meshShader.Material, Matrix4x4.Transpose(WorldConversion.Model(renderer.Transform.LocalToWorldMatrix)));

        if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
        if (!depthWrite) Rlgl.EnableDepthMask();
        if (!material.DepthTest) Rlgl.EnableDepthTest();
    }

    private void DrawLines(MeshRenderer renderer, HostMesh mesh)
    {
        var material = renderer.Material!;
        if (!GlFunctions.CanDrawArrays)
        {
            DrawLinesImmediate(renderer, mesh);
            return;
        }
        var gpu = Meshes.GetLines(mesh);
        if (gpu == null) return;

        // Flushes geometry already queued in Raylib's batch, which would otherwise be drawn later
        // under the line width and depth state set below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetLineWidth(material.LineWidth);
        if (!material.DepthTest) Rlgl.DisableDepthTest();
        _lineShader.Begin(WorldConversion.Model(renderer.Transform.LocalToWorldMatrix) * _viewProjection, material.Color);
        Rlgl.EnableVertexArray(gpu.VertexArray);
        // IndexCount is above zero only when the cache uploaded shared vertices with 16-bit
        // indices; otherwise the buffer holds two vertices per segment, drawn in sequence.
        if (gpu.IndexCount > 0) GlFunctions.DrawElements(GlFunctions.Lines, gpu.IndexCount);
        else GlFunctions.DrawArrays(GlFunctions.Lines, 0, gpu.VertexCount);
        Rlgl.DisableVertexArray();
        LineShader.End();
        if (!material.DepthTest) Rlgl.EnableDepthTest();
    }

    /// <summary>Sends the segments through Raylib's batch each frame; only when glDrawArrays could not be found.</summary>
    private static void DrawLinesImmediate(MeshRenderer renderer, HostMesh mesh)
    {
        var material = renderer.Material!;
        var vertices = mesh.Vertices;
        var colors = mesh.Colors;
        var model = WorldConversion.Model(renderer.Transform.LocalToWorldMatrix);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetLineWidth(material.LineWidth);
        if (!material.DepthTest) Rlgl.DisableDepthTest();
        Rlgl.Begin(RlLines);
        var baseColor = material.Color;
        var count = LineSegments.Ends(mesh);
        // Ends are taken in pairs and an odd last one is dropped: with 5 ends, i takes 0 and 2 and
        // the fifth is ignored.
        for (var i = 0; i + 1 < count; i += 2)
        {
            if (!LineSegments.TryGet(mesh, i, out var a, out var b)) continue;
            LineVertex(vertices[a], colors != null && a < colors.Length ? ColorConversion.Multiply(colors[a], baseColor) : baseColor, model);
            LineVertex(vertices[b], colors != null && b < colors.Length ? ColorConversion.Multiply(colors[b], baseColor) : baseColor, model);
        }
        Rlgl.End();
        // End only queues the vertices, so the batch has to be drawn before the depth test is
        // turned back on.
        Rlgl.DrawRenderBatchActive();
        if (!material.DepthTest) Rlgl.EnableDepthTest();
    }

    /// <summary>
    /// Applies the model matrix on the CPU, because Begin3D loaded only view and projection. The
    /// colour is set first, as rlgl gives each vertex the current colour.
    /// </summary>
    private static void LineVertex(Vector3 local, Host.Maths.Color color, Matrix4x4 model)
    {
        var rl = color.ToRaylib();
        Rlgl.Color4ub(rl.R, rl.G, rl.B, rl.A);
        var p = Vector3.Transform(local, model);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>
    /// Frees the shaders and the sky pass created here; the caches came from the caller and are
    /// left alone.
    /// </summary>
    public void Dispose()
    {
        _meshShader.Dispose();
        _lineShader.Dispose();
        _sky.Dispose();
    }
}
