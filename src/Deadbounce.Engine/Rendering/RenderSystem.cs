/*
 * Gathers, sorts, batches and sends one frame's geometry to the render device. For each camera,
 * Collect fills the item array, a sort orders it, and Submit appends the items to shared vertex
 * and index arrays that Flush sends and empties. The screen pass reuses those arrays after the
 * last camera, so each pass must flush before the next begins. The frame number ties the passes
 * together: it stops a mesh being prepared twice for two cameras and marks which renderers were
 * seen.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Engine.Rendering;

/// <summary>
/// The drawing phase of a frame. For each enabled camera in depth order: every enabled renderer on a layer the
/// camera draws and inside its view is put in order (render queue, sorting layer, sorting order, farthest first,
/// then the order renderers were made), neighbours that share a material and texture are merged into one draw call,
/// and the debug shapes go on top. Then the screen layer (<see cref="DrawList"/>) is drawn over everything.
/// </summary>
public sealed class RenderSystem : IFrameSystem
{
    /// <summary>
    /// One sub-mesh of one renderer, with its sort keys copied in so that comparing two items needs
    /// no calls back into the renderer.
    /// </summary>
    private struct DrawItem
    {
        public Renderer Renderer;
        public Mesh Mesh;
        public Material Material;
        public Texture? Texture;
        public Matrix4x4 Matrix;
        public bool InWorld;
        public int SubMesh;
        public int Queue;
        public int Layer;
        public int Order;
        /// <summary>
        /// Z of the bounds' centre in camera space, so a whole mesh sorts by a single point.
        /// </summary>
        public float Depth;
        public int Sequence;
    }

    private sealed class ItemOrder : IComparer<DrawItem>
    {
        public int Compare(DrawItem a, DrawItem b)
        {
            if (a.Queue != b.Queue)
                return a.Queue.CompareTo(b.Queue);
            if (a.Layer != b.Layer)
                return a.Layer.CompareTo(b.Layer);
            if (a.Order != b.Order)
                return a.Order.CompareTo(b.Order);
            // The operands are swapped to put the larger depth first: with a at 10 and b at 4,
            // 4.CompareTo(10) is negative, so a is drawn first.
            if (a.Depth != b.Depth)
                return b.Depth.CompareTo(a.Depth);
            // Array.Sort is not stable, so equal keys need this tie-break; without it, overlapping
            // renderers could swap places between frames.
            return a.Sequence.CompareTo(b.Sequence);
        }
    }

    private sealed class ScreenOrder : IComparer<DrawList.ScreenBatch>
    {
        public int Compare(DrawList.ScreenBatch a, DrawList.ScreenBatch b) =>
            a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);
    }

    private static readonly ItemOrder _itemOrder = new();
    private static readonly ScreenOrder _screenOrder = new();

    private DrawItem[] _items = new DrawItem[256];
    private int _itemCount;
    private RenderVertex[] _vertices = new RenderVertex[8192];
    private int[] _indices = new int[12288];
    private int _vertexCount;
    private int _indexCount;
    /// <summary>
    /// Holds 0, 1, 2 and so on, because debug vertices are already listed in drawing order but the
    /// device draws by index.
    /// </summary>
    private int[] _lineIndices = new int[256];
    private RenderStats _stats;

    public RenderSystem(IRenderDevice device)
    {
        Device = device;
        FillSequence(_lineIndices);
    }

    public IRenderDevice Device { get; }

    /// <summary>The installed drawing system, if any.</summary>
    public static RenderSystem? Current { get; private set; }

    /// <summary>The frame number of the last frame drawn; renderers seen in it are <see cref="Renderer.IsVisible"/>.</summary>
    public static int LastDrawnFrame { get; private set; } = -1;

    /// <summary>
    /// Replaced only once a frame has ended, so a reader gets whole-frame totals and not a running
    /// count.
    /// </summary>
    public RenderStats LastStats { get; private set; }

    /// <summary>Adds a drawing system for <paramref name="device"/> to the frame, replacing one installed before.</summary>
    public static RenderSystem Install(IRenderDevice device)
    {
        // The earlier system leaves the frame first; otherwise both would draw in every frame.
        if (Current is not null)
            Runtime.RemoveSystem(FramePhase.Drawing, Current);
        var system = new RenderSystem(device);
        Runtime.AddSystem(FramePhase.Drawing, system);
        Current = system;
        // With -1 here no renderer counts as visible until the new system has drawn, since
        // IsVisible also wants a SeenFrame of at least 0.
        LastDrawnFrame = -1;
        return system;
    }

    public void Run() => DrawFrame();

    public void DrawFrame()
    {
        _stats = default;
        var frame = Time.FrameCount;
        Device.BeginFrame(Screen.Width, Screen.Height);
        Camera.SortCameras();
        var cameras = Camera.AllEnabled;
        for (var i = 0; i < cameras.Count; i++)
            DrawCamera(cameras[i], frame);
        // Waits until after the camera loop, because every camera draws the same debug shapes.
        DebugDraw.Clear();
        DrawScreen();
        Device.EndFrame();
        LastDrawnFrame = frame;
        LastStats = _stats;
    }

    private void DrawCamera(Camera camera, int frame)
    {
        _stats.Cameras++;
        var pixels = camera.PixelRect;
        // MathF.Round takes halves to the even neighbour, so 100.5 becomes 100 and 101.5 becomes
        // 102.
        var viewport = new RectInt((int)MathF.Round(pixels.X), (int)MathF.Round(pixels.Y), (int)MathF.Round(pixels.Width), (int)MathF.Round(pixels.Height));
        var viewProjection = camera.ViewProjectionMatrix;
        Device.BeginView(new RenderView(viewport, viewProjection, camera.clearFlags == CameraClear.Color, camera.backgroundColor));
        Collect(camera, frame);
        Array.Sort(_items, 0, _itemCount, _itemOrder);
        Submit();
        DrawDebugLines();
        // Drops the references to renderers, meshes and materials, which the reused array would
        // otherwise keep alive, and leaves the list empty for the next camera.
        Array.Clear(_items, 0, _itemCount);
        _itemCount = 0;
    }

    private void Collect(Camera camera, int frame)
    {
        var worldToCamera = camera.WorldToCameraMatrix;
        var view = camera.ViewBoxInCameraSpace;
        var mask = camera.cullingMask;
        var renderers = RendererRegistry.All;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // Each layer is one bit of the mask: layer 3 is drawn when bit value 8 is set.
            if (!r.IsActiveAndEnabled || (mask & (1 << r.Object.Layer)) == 0)
                continue;
            // Built once a frame, however many cameras draw it.
            if (r.PreparedFrame != frame)
            {
                // Marked before the attempt, so a renderer that throws is reported once a frame
                // and not again for each further camera.
                r.PreparedFrame = frame;
                try
                {
                    r.PreparedMesh = r.PrepareMesh();
                }
                catch (Exception e)
                {
                    // A failed build leaves no mesh, so this renderer is skipped while the rest
                    // still draw.
                    r.PreparedMesh = null;
                    Runtime.ReportException(e, r, "building its mesh");
                }
            }
            var mesh = r.PreparedMesh;
            if (mesh is null || mesh.VertexCount == 0)
                continue;
            var inWorld = r.MeshInWorldSpace;
            var matrix = inWorld ? Matrix4x4.Identity : r.DrawMatrix();
            var worldBounds = inWorld ? mesh.Bounds : mesh.Bounds.Transformed(matrix);
            var inCamera = worldBounds.Transformed(worldToCamera);
            if (!inCamera.Intersects(view))
            {
                // Counts a renderer once per camera that misses it, whereas Drawn counts
                // sub-meshes.
                _stats.Culled++;
                continue;
            }
            // Set before materials are looked at, so a renderer inside the view counts as seen
            // even if none of its sub-meshes has a material.
            r.SeenFrame = frame;
            for (var sub = 0; sub < mesh.SubMeshCount; sub++)
            {
                var material = r.MaterialFor(sub);
                if (material is null || r.UsedIndexCount(mesh, sub) == 0)
                    continue;
                if (_itemCount == _items.Length)
                    Array.Resize(ref _items, _items.Length * 2);
                _items[_itemCount++] = new DrawItem
                {
                    Renderer = r,
                    Mesh = mesh,
                    Material = material,
                    Texture = r.TextureFor(material),
                    Matrix = matrix,
                    InWorld = inWorld,
                    SubMesh = sub,
                    Queue = material.RenderQueue,
                    Layer = r.sortingLayer,
                    Order = r.sortingOrder,
                    Depth = inCamera.Center.Z,
                    Sequence = r.Sequence,
                };
            }
        }
    }

    /// <summary>
    /// Walks the sorted items and sends one draw for each unbroken run of the same material and
    /// texture. Materials A, A, B, A give three draws, because merging the last A with the first
    /// two would break the sorted order.
    /// </summary>
    private void Submit()
    {
        Material? material = null;
        Texture? texture = null;
        for (var i = 0; i < _itemCount; i++)
        {
            ref var item = ref _items[i];
            // The arrays still hold the previous run here, so it must go out before this item is
            // appended.
            if (material is not null && (item.Material != material || item.Texture != texture))
                Flush(material, texture);
            material = item.Material;
            texture = item.Texture;
            Append(ref item);
            _stats.Drawn++;
        }
        if (material is not null)
            Flush(material, texture);
    }

    private void Append(ref DrawItem item)
    {
        var mesh = item.Mesh;
        // Renderers with pooled meshes may use fewer vertices than the mesh holds; the clamp keeps
        // the count within the mesh.
        var used = Math.Min(item.Renderer.UsedVertexCount(mesh), mesh.VertexCount);
        var triangles = mesh.GetTriangles(item.SubMesh);
        var indexCount = Math.Min(item.Renderer.UsedIndexCount(mesh, item.SubMesh), triangles.Length);
        // Leaves off an unfinished last triangle: 8 indices become 6.
        indexCount -= indexCount % 3;
        // Must come before the loops below, which write straight into the arrays without checking
        // for room.
        EnsureRoom(used, indexCount);
        var positions = mesh.Vertices;
        var uv = mesh.Uv;
        var colors = mesh.Colors;
        var tint = item.Renderer.Tint;
        // Converts the tint to bytes once, for every vertex that has no colour of its own.
        var plainColor = new RenderVertex(default, default, tint);
        // Mesh indices count from the mesh's own first vertex; adding this moves them to where the
        // vertices land in the batch.
        var baseVertex = _vertexCount;
        for (var v = 0; v < used; v++)
        {
            ref var out_ = ref _vertices[baseVertex + v];
            out_.Position = item.InWorld ? positions[v] : Vector3.Transform(positions[v], item.Matrix);
            out_.Uv = v < uv.Length ? uv[v] : default;
            if (colors is not null && v < colors.Length)
            {
                var c = colors[v] * tint;
                out_.R = RenderVertex.ToByte(c.R);
                out_.G = RenderVertex.ToByte(c.G);
                out_.B = RenderVertex.ToByte(c.B);
                out_.A = RenderVertex.ToByte(c.A);
            }
            else
            {
                out_.R = plainColor.R;
                out_.G = plainColor.G;
                out_.B = plainColor.B;
                out_.A = plainColor.A;
            }
        }
        var written = 0;
        for (var t = 0; t < indexCount; t++)
        {
            var index = triangles[t];
            // The unsigned comparison catches negative indices too, as they turn into very large
            // numbers.
            if ((uint)index >= (uint)used)
            {
                // A triangle naming a vertex the mesh lacks is dropped with the rest of its triangle.
                written -= written % 3;
                // Moves to the triangle's last index, and the loop's own step then goes to the
                // next triangle: a bad index at t = 4 gives 5, then 6.
                t += 2 - t % 3;
                continue;
            }
            _indices[_indexCount + written++] = baseVertex + index;
        }
        written -= written % 3;
        _vertexCount += used;
        _indexCount += written;
    }

    /// <summary>
    /// Grows to at least double so that repeated appends seldom reallocate, and keeps what is
    /// already batched. With 8000 of 8192 vertices filled, 500 more need 8500, and the array
    /// becomes 16384.
    /// </summary>
    private void EnsureRoom(int vertices, int indices)
    {
        if (_vertices.Length < _vertexCount + vertices)
            Array.Resize(ref _vertices, Math.Max(_vertexCount + vertices, _vertices.Length * 2));
        if (_indices.Length < _indexCount + indices)
            Array.Resize(ref _indices, Math.Max(_indexCount + indices, _indices.Length * 2));
    }

    private void Flush(Material material, Texture? texture)
    {
        // A batch whose triangles were all dropped costs no draw call, but its vertices are still
        // discarded below.
        if (_indexCount > 0)
        {
            Device.Draw(material, texture, Primitive.Triangles, _vertices.AsSpan(0, _vertexCount), _indices.AsSpan(0, _indexCount));
            _stats.DrawCalls++;
            _stats.Vertices += _vertexCount;
            _stats.Triangles += _indexCount / 3;
        }
        _vertexCount = 0;
        _indexCount = 0;
    }

    private void DrawDebugLines()
    {
        // Fills go first so that the lines are drawn after them.
        DrawDebug(DebugDraw.Fills, Primitive.Triangles);
        DrawDebug(DebugDraw.Lines, Primitive.Lines);
    }

    private void DrawDebug(List<RenderVertex> vertices, Primitive primitive)
    {
        if (vertices.Count == 0)
            return;
        if (_lineIndices.Length < vertices.Count)
        {
            _lineIndices = new int[Math.Max(vertices.Count, _lineIndices.Length * 2)];
            FillSequence(_lineIndices);
        }
        // This views the list's own storage without copying, so the list must not grow or shrink
        // until the draw returns.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices);
        Device.Draw(DefaultMaterials.Lines, null, primitive, span, _lineIndices.AsSpan(0, vertices.Count));
        _stats.DrawCalls++;
        _stats.Vertices += vertices.Count;
    }

    private static void FillSequence(int[] indices)
    {
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i;
    }

    private void DrawScreen()
    {
        // Comes before the batches are read, so whatever the pass adds is drawn in this same
        // frame.
        DrawList.RaiseScreenPass();
        var batches = DrawList.Batches;
        if (batches.Length == 0)
            return;
        batches.Sort(_screenOrder);
        // At least one pixel each way, which avoids dividing by zero below.
        var w = Math.Max(1, Screen.Width);
        var h = Math.Max(1, Screen.Height);
        // Scales first, then shifts: at a width of 800, x = 0 goes to -1, 400 to 0 and 800 to 1.
        var pixelsToClip = Matrix4x4.CreateScale(2f / w, 2f / h, 1) * Matrix4x4.CreateTranslation(-1, -1, 0);
        // Does not clear, so the cameras' picture stays underneath.
        Device.BeginView(new RenderView(new RectInt(0, 0, w, h), pixelsToClip, false, Color.Clear, IsScreen: true));
        var source = DrawList.Vertices;
        var sourceIndices = DrawList.Indices;
        Material? material = null;
        Texture? texture = null;
        RectInt? scissor = null;
        // The remembered scissor starts as null, which is also a valid batch value; this flag
        // makes the first batch set it regardless.
        var scissorSet = false;
        foreach (ref var b in batches)
        {
            // A changed scissor also ends the run, and the flush must precede SetScissor or the
            // waiting geometry would be clipped by the new rectangle.
            if (material is not null && (b.Material != material || b.Texture != texture || b.Scissor != scissor))
                FlushScreen(material, texture);
            if (!scissorSet || b.Scissor != scissor)
            {
                Device.SetScissor(b.Scissor);
                scissorSet = true;
            }
            material = b.Material;
            texture = b.Texture;
            scissor = b.Scissor;
            EnsureRoom(b.VertexCount, b.IndexCount);
            var baseVertex = _vertexCount;
            Array.Copy(source, b.FirstVertex, _vertices, baseVertex, b.VertexCount);
            for (var i = 0; i < b.IndexCount; i++)
            {
                var index = sourceIndices[b.FirstIndex + i];
                // An index at or past the batch's vertex count falls back to the batch's first
                // vertex, so it cannot reach into another batch's vertices.
                _indices[_indexCount + i] = index < b.VertexCount ? baseVertex + index : baseVertex;
            }
            _vertexCount += b.VertexCount;
            _indexCount += b.IndexCount;
        }
        if (material is not null)
            FlushScreen(material, texture);
        // Lifts the clipping so that the last batch's rectangle does not carry over into later
        // draws.
        Device.SetScissor(null);
        DrawList.Clear();
    }

    private void FlushScreen(Material material, Texture? texture)
    {
        // Flush may send nothing, so the difference is added and not a fixed one. Screen draws are
        // thus counted in both totals.
        var before = _stats.DrawCalls;
        Flush(material, texture);
        _stats.ScreenDrawCalls += _stats.DrawCalls - before;
    }
}
