using System.Numerics;
using Pellmoor.Platform.Rendering;
using Raylib_cs;
using Color = Pellmoor.Platform.Rendering.Color;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>
/// Merges static renderers (boards, column pieces) into chunks of a fixed size by where they stand. A chunk
/// is rebuilt only when one of its members moves, changes colour, hides or goes, so a new step touches one chunk.
/// </summary>
public sealed class StaticBatcher(ModelLibrary models) : IDisposable
{
    /// <summary>Small enough that rebuilding the chunk a new piece joins stays well inside a frame.</summary>
    public const int ChunkSize = 16;

    sealed class Chunk
    {
        public readonly List<MeshRenderer> Members = new();
        public Mesh Gpu;
        public bool Dirty = true;
        public (Vector3 Centre, float Radius) Bounds;
    }

    readonly record struct Snapshot(int Version, Matrix4x4 Matrix, Color Color, string Model);

    readonly List<Chunk> chunks = new();
    readonly Dictionary<MeshRenderer, (Chunk chunk, Snapshot shot)> members = new();
    readonly HashSet<MeshRenderer> seen = new();
    readonly MeshData scratch = new();

    public int ChunkCount => chunks.Count;
    public int Rebuilds { get; private set; }

    public long Bytes => chunks.Sum(c => GpuBytes.Of(c.Gpu));

    public void Sync(IEnumerable<MeshRenderer> statics)
    {
        seen.Clear();
        var changed = false;
        foreach (var r in statics)
        {
            seen.Add(r);
            var known = members.TryGetValue(r, out var entry);
            // The world matrix is worked out only when the transform's version says it may have changed.
            if (known && entry.shot.Version == r.Transform.Version && entry.shot.Color == r.Material.Color && entry.shot.Model == r.Model) continue;
            var shot = new Snapshot(r.Transform.Version, r.Transform.WorldMatrix, r.Material.Color, r.Model);
            changed = true;
            if (known)
            {
                entry.chunk.Dirty = true;
                members[r] = (entry.chunk, shot);
                continue;
            }
            var chunk = ChunkFor(shot.Matrix.Translation);
            chunk.Members.Add(r);
            chunk.Dirty = true;
            members[r] = (chunk, shot);
        }
        if (seen.Count != members.Count) { DropUnseen(); changed = true; }
        if (changed) FindCovered();
        foreach (var c in chunks)
            if (c.Dirty) Rebuild(c);
    }

    /// <summary>
    /// Pieces share chunks by where they stand: a band of a few boards' height within a block of ground wide
    /// enough for the whole spiral. A chunk then stays small in the view and is skipped once it is out of it, and
    /// far scenery never widens a chunk of the column to the whole scene.
    /// </summary>
    const float BandHeight = 2.8f, BlockWidth = 16f;

    /// <summary>The chunk new pieces of each band and block join until it is full.</summary>
    readonly Dictionary<(int, int, int), Chunk> open = new();

    Chunk ChunkFor(Vector3 at)
    {
        var place = ((int)MathF.Floor(at.X / BlockWidth + 0.5f), (int)MathF.Floor(at.Y / BandHeight), (int)MathF.Floor(at.Z / BlockWidth + 0.5f));
        if (open.TryGetValue(place, out var chunk) && chunk.Members.Count < ChunkSize) return chunk;
        chunk = new Chunk();
        chunks.Add(chunk);
        return open[place] = chunk;
    }

    void DropUnseen()
    {
        foreach (var r in members.Keys.Where(r => !seen.Contains(r)).ToList())
        {
            var chunk = members[r].chunk;
            chunk.Members.Remove(r);
            chunk.Dirty = true;
            members.Remove(r);
        }
        foreach (var empty in chunks.Where(c => c.Members.Count == 0).ToList())
        {
            GpuMesh.Unload(ref empty.Gpu);
            chunks.Remove(empty);
        }
        foreach (var place in open.Where(o => o.Value.Members.Count == 0).Select(o => o.Key).ToList()) open.Remove(place);
    }

    /// <summary>Column pieces with another on top lose their hidden top; a chunk whose pieces change so is rebuilt.</summary>
    void FindCovered()
    {
        pieces.Clear();
        foreach (var (r, (_, shot)) in members)
            if (shot.Model == Pellmoor.Scene.Models.Column) pieces.Add((r, shot.Matrix));
        var now = ColumnStack.Covered(pieces);
        foreach (var (r, (chunk, _)) in members)
            if (now.Contains(r) != covered.Contains(r)) chunk.Dirty = true;
        covered = now;
    }

    readonly List<(MeshRenderer, Matrix4x4)> pieces = new();
    HashSet<MeshRenderer> covered = new();

    void Rebuild(Chunk c)
    {
        scratch.Clear();
        foreach (var r in c.Members)
        {
            var shot = members[r].shot;
            var data = covered.Contains(r) ? models.CoveredColumn : models.Data(shot.Model);
            scratch.Append(data, Space.ToRaylib(shot.Matrix), Color4.From(shot.Color));
        }
        GpuMesh.Unload(ref c.Gpu);
        c.Gpu = GpuMesh.Upload(scratch);
        c.Bounds = scratch.Sphere();
        c.Dirty = false;
        Rebuilds++;
    }

    readonly List<(float Distance, Chunk Chunk)> inView = new();

    /// <summary>
    /// Draws the chunks in view nearest first: what they hide then fails the depth test before it is shaded, and
    /// a software renderer skips the colour work of every hidden pixel.
    /// </summary>
    public void Draw(LitShader shader, ViewFrustum view, Vector3 eye)
    {
        inView.Clear();
        foreach (var c in chunks)
            if (view.Sees(c.Bounds.Centre, c.Bounds.Radius)) inView.Add((Vector3.DistanceSquared(c.Bounds.Centre, eye), c));
        inView.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (_, c) in inView) shader.Draw(c.Gpu, Matrix4x4.Identity, Palette.White);
    }

    public void Dispose()
    {
        foreach (var c in chunks) GpuMesh.Unload(ref c.Gpu);
        chunks.Clear();
        members.Clear();
        open.Clear();
    }
}
