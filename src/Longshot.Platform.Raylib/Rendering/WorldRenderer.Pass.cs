using System.Numerics;
using Longshot.Platform.Rendering;
using Longshot.Platform.Services;
using Raylib_cs;

namespace Longshot.Platform.Raylib.Rendering;

public sealed partial class WorldRenderer
{
    // The engine is left-handed and OpenGL right-handed: mirroring Z maps one onto the other.
    // Meshes are wound for the mirrored space, so ordinary back-face culling keeps working.
    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    // What a mesh already in world space is placed by, in the GL layer's terms.
    static readonly Matrix4x4 WorldSpace = Matrix4x4.Transpose(Mirror);

    static readonly NearestFirstOrder NearestFirst = new();
    static readonly SceneryFirstOrder SceneryFirst = new();

    readonly List<(float Distance, MeshDrawer Drawer)> visible = [];
    readonly List<(float Distance, MeshDrawer Drawer)> translucent = [];
    readonly List<(float Distance, MeshDrawer Drawer)> moving = [];
    readonly MovingParts parts = new(GpuSubmit.VerticesPerPart);
    readonly MovingParts rims = new(GpuSubmit.VerticesPerPart);
    readonly ChunkBuffers chunkBuffers = new();
    readonly List<(int FirstIndex, int IndexCount, int Vertices)> runs = [];

    static Vector3 M(Vector3 v) => new(v.X, v.Y, -v.Z);

    unsafe void DrawPass(LitShader shader, SceneCamera cam, LightingSettings lighting, int width, int height, ref DrawnCounts counts)
    {
        var t = cam.Transform;
        var pos = t.Position;
        var fwd = t.Forward;
        var up = t.Up;
        var near = Math.Max(cam.Near, 0.01f);
        var far = Math.Max(cam.Far, near + 1f);
        var fov = Math.Clamp(cam.FieldOfView, 1f, 170f);
        var frustum = Frustum.Of(pos, fwd, up, fov, width / (float)Math.Max(height, 1), near, far);
        var camera = new Camera3D(M(pos), M(pos + fwd), M(up), fov, CameraProjection.Perspective);

        Rlgl.SetClipPlanes(near, far);
        var scissored = cam.ShownPart is { } part && Scissor(part, width, height);
        Rl.BeginMode3D(camera);
        submitter.Begin();
        var fogEnd = Math.Max(lighting.FogEnd, lighting.FogStart + 1f);
        var magnified = Magnification(fov);
        var lightCount = PickLights(pos, frustum);
        shader.SetPass(lighting, M(pos), M(lighting.SunDirection), lightScratch.AsSpan(0, lightCount));

        // In view and within reach; drawn in the order SceneryFirstOrder gives, and small moving
        // parts after them, merged nearest first.
        visible.Clear();
        translucent.Clear();
        moving.Clear();
        foreach (var d in drawers)
        {
            var mesh = d.Mesh;
            if (mesh is null)
            {
                continue;
            }
            var b = d.IsBatch ? mesh.Bounds : mesh.Bounds.Transformed(d.Transform.WorldMatrix);
            var distance = Vector3.Distance(b.Center, pos);
            // Past the end of the fog a surface is pure fog colour: skip it.
            if (distance - b.Radius > Reach(d, magnified, fogEnd) || !frustum.Intersects(b))
            {
                continue;
            }
            var list = d.Material is { Translucent: true } ? translucent : !d.IsBatch && MovingParts.Takes(mesh) ? moving : visible;
            list.Add((distance, d));
        }
        visible.Sort(SceneryFirst);
        moving.Sort(NearestFirst);
        // Point lights are worked out per vertex, which the software rasteriser does on one thread;
        // merged scenery has its light pools painted on, so only moving things pay for the lights.
        var sincePart = 0;
        var surfaces = lightCount > 0 ? LitProgramKind.PointLit : LitProgramKind.Plain;
        foreach (var (_, d) in visible)
        {
            var mesh = d.Mesh!;
            var m = d.Material;
            var texture = m?.Texture ?? ProceduralTexture.None;
            var colour = m?.BaseColor ?? Colors.White;
            var program = shader[
                !d.IsBatch ? surfaces
                : mesh.Surfaces is not null && d.Transform.WorldMatrix.IsIdentity ? LitProgramKind.Merged
                : LitProgramKind.Plain,
                texture];
            var mode = mesh.Surfaces is not null ? 3 : m is { Unlit: true } ? 1 : 0;
            program.SetSurface(m?.Emissive ?? Vector3.Zero, mode, m?.TextureScale ?? 4f);
            if (mesh.Spans is { } spans && submitter.DrawsRanges)
            {
                // Only the parts of a merged area in view and within reach.
                SpanRuns.Plan(spans, frustum, pos, Reach(d, magnified, fogEnd), runs);
                foreach (var (first, indices, vertices) in runs)
                {
                    Submit(program, mesh, d.Transform.WorldMatrix, texture, colour, first, indices);
                    counts = counts.Add(vertices, indices / 3);
                    HandOver(vertices, ref sincePart);
                }
                continue;
            }
            Submit(program, mesh, d.Transform.WorldMatrix, texture, colour);
            counts = counts.Add(mesh.VertexCount, mesh.TriangleCount);
            HandOver(mesh.VertexCount, ref sincePart);
        }
        parts.Clear();
        foreach (var (_, d) in moving)
        {
            parts.Add(d.Mesh!, d.Transform.WorldMatrix, d.Material);
        }
        DrawChunks(shader, lightCount > 0 ? LitProgramKind.MergedPointLit : LitProgramKind.Merged, parts, ref counts, ref sincePart);
        DrawOutlines(shader, fov, height, ref counts);
        // The sky: a sphere round the eye, drawn last so only the pixels nothing else covered are shaded.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var skyProgram = shader[LitProgramKind.Sky, LitTexturing.Untextured];
        skyProgram.SetSurface(Vector3.Zero, 0, 1f);
        Submit(skyProgram, sky, Matrix4x4.CreateScale(far * 0.5f) * Matrix4x4.CreateTranslation(pos), ProceduralTexture.None, Colors.White);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        counts = counts.Add(sky.VertexCount, sky.TriangleCount);
        DrawTranslucent(shader, surfaces, ref counts);

        submitter.End();
        Rl.EndMode3D();
        GpuSubmit.Now();
        if (scissored)
        {
            Rl.EndScissorMode();
        }
    }

    // Only the part of the picture the interface leaves uncovered is shaded; false when that is all of it.
    static bool Scissor(Longshot.Platform.UI.ScreenRect part, int width, int height)
    {
        var x0 = Math.Clamp((int)MathF.Floor(part.Left * width), 0, width);
        var x1 = Math.Clamp((int)MathF.Ceiling(part.Right * width), 0, width);
        var y0 = Math.Clamp((int)MathF.Floor(part.Top * height), 0, height);
        var y1 = Math.Clamp((int)MathF.Ceiling(part.Bottom * height), 0, height);
        if (x0 == 0 && y0 == 0 && x1 == width && y1 == height)
        {
            return false;
        }
        Rl.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
        return true;
    }

    // How many times larger than at the usual field of view things look at this one (1 for any wider):
    // a small part too few pixels across to draw at some distance is as large through a scope from
    // that many times farther.
    static float Magnification(float fov)
    {
        static float Half(float degrees) => MathF.Tan(degrees * 0.5f * MathF.PI / 180f);
        return MathF.Max(1f, Half(SceneCamera.UsualFieldOfView) / Half(fov));
    }

    // Hands what was drawn so far to the rasteriser's workers once enough vertices have gathered.
    static void HandOver(int vertices, ref int sincePart)
    {
        sincePart += vertices;
        if (sincePart >= GpuSubmit.VerticesPerPart)
        {
            sincePart = 0;
            GpuSubmit.Now();
        }
    }

    // Each chunk of merged parts is one draw, already in world space and coloured per vertex.
    void DrawChunks(LitShader shader, LitProgramKind kind, MovingParts merged, ref DrawnCounts counts, ref int sincePart)
    {
        foreach (var chunk in merged.Chunks)
        {
            var program = shader[kind, chunk.Texture];
            program.SetSurface(Vector3.Zero, 3, 1f);
            submitter.Draw(program.Shader, chunkBuffers.Upload(chunk), WorldSpace, gpu.Texture(chunk.Texture), Color.White, indexCount: chunk.IndexCount);
            counts = counts.Add(chunk.VertexCount, chunk.TriangleCount);
            HandOver(chunk.VertexCount, ref sincePart);
        }
    }

    // Outlined drawers again, grown about their own centre by a few pixels' worth at their distance,
    // with only their back faces drawn in the flat outline colour: a rim shows round the silhouette.
    // The small moving parts' rims are merged like the parts themselves.
    void DrawOutlines(LitShader shader, float fov, int height, ref DrawnCounts counts)
    {
        var count = 0;
        var program = shader[LitProgramKind.Plain, LitTexturing.Untextured];
        var pixelAngle = 2f * MathF.Tan(fov * 0.5f * MathF.PI / 180f) / Math.Max(height, 1);
        foreach (var (distance, d) in visible)
        {
            if (d.Outline is not { } colour || d.IsBatch)
            {
                continue;
            }
            BeginOutlines(ref count);
            var mesh = d.Mesh!;
            program.SetSurface(new Vector3(colour.X, colour.Y, colour.Z), 1, 1f);
            Submit(program, mesh, Grown(mesh, pixelAngle * distance) * d.Transform.WorldMatrix, ProceduralTexture.None, colour);
            counts = counts.Add(mesh.VertexCount, mesh.TriangleCount);
        }
        rims.Clear();
        foreach (var (distance, d) in moving)
        {
            if (d.Outline is { } colour)
            {
                rims.AddFlat(d.Mesh!, Grown(d.Mesh!, pixelAngle * distance) * d.Transform.WorldMatrix, colour);
            }
        }
        if (rims.Chunks.Count > 0)
        {
            BeginOutlines(ref count);
            var sincePart = 0;
            DrawChunks(shader, LitProgramKind.Merged, rims, ref counts, ref sincePart);
        }

        if (count > 0)
        {
            Rlgl.DrawRenderBatchActive();
            submitter.Forget();
            Rlgl.SetCullFace(1);
        }
    }

    // Width of an outline on the screen.
    const float OutlinePixels = 2.5f;

    // Outlines draw front faces away, after whatever raylib has batched.
    void BeginOutlines(ref int count)
    {
        if (count++ == 0)
        {
            Rlgl.DrawRenderBatchActive();
            submitter.Forget();
            Rlgl.SetCullFace(0);
        }
    }

    // A mesh grown about its own centre by the outline's width, seen from where one pixel spans pixelSize metres.
    static Matrix4x4 Grown(MeshData mesh, float pixelSize)
    {
        var radius = Math.Max(mesh.Bounds.Radius, 0.03f);
        var grow = 1f + (OutlinePixels * pixelSize / radius);
        var centre = mesh.Bounds.Center;
        return Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(grow) * Matrix4x4.CreateTranslation(centre);
    }

    // See-through surfaces last, farthest first, blended over what is drawn and leaving the depth alone.
    void DrawTranslucent(LitShader shader, LitProgramKind kind, ref DrawnCounts counts)
    {
        if (translucent.Count == 0)
        {
            return;
        }
        translucent.Sort(NearestFirst);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rl.BeginBlendMode(BlendMode.Alpha);
        submitter.Forget();
        for (var i = translucent.Count - 1; i >= 0; i--)
        {
            var d = translucent[i].Drawer;
            var mesh = d.Mesh!;
            var m = d.Material!;
            var program = shader[kind, m.Texture];
            program.SetSurface(m.Emissive, m.Unlit ? 1 : 0, m.TextureScale, m.BaseColor.W);
            Submit(program, mesh, d.Transform.WorldMatrix, m.Texture, m.BaseColor);
            counts = counts.Add(mesh.VertexCount, mesh.TriangleCount);
        }
        Rl.EndBlendMode();
        submitter.Forget();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    sealed class NearestFirstOrder : IComparer<(float Distance, MeshDrawer Drawer)>
    {
        public int Compare((float Distance, MeshDrawer Drawer) a, (float Distance, MeshDrawer Drawer) b) => a.Distance.CompareTo(b.Distance);
    }

    // Merged scenery first, nearest first, then everything else nearest first: the scenery's
    // draws then run on one program with nothing to set between them, and a figure hidden behind
    // a wall is rejected by the depth test.
    sealed class SceneryFirstOrder : IComparer<(float Distance, MeshDrawer Drawer)>
    {
        public int Compare((float Distance, MeshDrawer Drawer) a, (float Distance, MeshDrawer Drawer) b) =>
            a.Drawer.IsBatch != b.Drawer.IsBatch ? (a.Drawer.IsBatch ? -1 : 1) : a.Distance.CompareTo(b.Distance);
    }

    // World matrices are the engine's; the GL layer wants them mirrored and in raylib's layout.
    void Submit(LitProgram program, MeshData mesh, Matrix4x4 world, ProceduralTexture texture, Vector4 colour, int firstIndex = 0, int indexCount = -1) =>
        submitter.Draw(program.Shader, gpu.Mesh(mesh), Matrix4x4.Transpose(world * Mirror), gpu.Texture(texture), ToColor(colour), firstIndex, indexCount);

    // How far from the eye a drawer is drawn: its own distance as far as the view magnifies it, never past the fog's end.
    static float Reach(MeshDrawer d, float magnified, float fogEnd) =>
        d.DrawDistance > 0 ? Math.Min(d.DrawDistance * magnified, fogEnd) : fogEnd;

    // The lights nearest the camera that can light something in view, as many as the quality level allows.
    int PickLights(Vector3 eye, Frustum frustum)
    {
        var most = Device.PointLightsFor(lightScratch.Length);
        var count = 0;
        foreach (var l in pointLights)
        {
            var p = l.Transform.Position;
            if (l.Range <= 0 || !frustum.Intersects(p, l.Range))
            {
                continue;
            }
            var entry = (M(p), l.Color, l.Range);
            var dist = Vector3.DistanceSquared(eye, p);
            if (count < most)
            {
                lightScratch[count++] = entry;
                continue;
            }
            var worst = 0;
            var worstDist = 0f;
            for (var i = 0; i < count; i++)
            {
                var di = Vector3.DistanceSquared(eye, M(lightScratch[i].Pos));
                if (di > worstDist)
                {
                    worstDist = di;
                    worst = i;
                }
            }
            if (dist < worstDist)
            {
                lightScratch[worst] = entry;
            }
        }
        return count;
    }
}
