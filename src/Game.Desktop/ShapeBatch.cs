using Raylib_cs;
using Color = Game.Platform.Core.Color;

namespace Game.Desktop;

/// Gathers shapes into large vertex buffers, so a field of hundreds of towers and creeps costs a
/// handful of draws instead of one each: a software rasteriser pays dearly per draw. Each shape's
/// vertices are moved into the world and lit (lambert plus ambient) here on the CPU, so the buffers
/// draw with the plain textured shader. A frame fills buffer after buffer and never rewrites one
/// already drawn, so no draw waits on an earlier one.
static unsafe class ShapeBatch
{
    // The index buffers hold 16-bit indices.
    const int MaxVertices = ushort.MaxValue, MaxIndices = MaxVertices * 6;

    static readonly List<Mesh> Chunks = new();
    static Material _material;
    static Texture2D _texture;
    static int _chunk, _vertices, _indices;
    static Mesh _current;
    static Vector3 _toLight, _lightColor;
    static float _ambient;

    public static void Init() => _material = Raylib.LoadMaterialDefault();

    /// Frees the buffers; the material is the library's default one, which it frees itself.
    public static void Shutdown()
    {
        foreach (var mesh in Chunks) Raylib.UnloadMesh(mesh);
        Chunks.Clear();
    }

    /// Starts a frame's shapes under the scene's light (toward which faces turn to be lit).
    public static void Begin(Vector3 lightDirection, Vector3 lightColor, float ambient)
    {
        _chunk = 0;
        _vertices = _indices = 0;
        _texture = default;
        _toLight = -lightDirection;
        _lightColor = lightColor;
        _ambient = ambient;
        _current = ChunkAt(0);
    }

    /// Shapes added from now on are drawn with this texture.
    public static void UseTexture(Texture2D texture)
    {
        if (texture.Id == _texture.Id) return;
        Flush();
        _texture = texture;
    }

    public static void Add(ShapeMesh shape, in Matrix4x4 world, Vector4 uvTransform, Color color)
    {
        if (!Matrix4x4.Invert(world, out var inverse)) return;
        var normalMatrix = Matrix4x4.Transpose(inverse);
        int n = shape.Positions.Length;
        if (_vertices + n > MaxVertices || _indices + shape.Indices.Length > MaxIndices) Flush();

        var positions = _current.Vertices + _vertices * 3;
        var uvs = _current.TexCoords + _vertices * 2;
        var colors = _current.Colors + _vertices * 4;
        byte alpha = Byte(color.a);
        for (int i = 0; i < n; i++)
        {
            var p = Vector3.Transform(shape.Positions[i], world);
            positions[0] = p.X; positions[1] = p.Y; positions[2] = p.Z;
            positions += 3;
            var uv = shape.Uvs[i];
            uvs[0] = uv.X * uvTransform.Z + uvTransform.X;
            uvs[1] = uv.Y * uvTransform.W + uvTransform.Y;
            uvs += 2;
            var normal = Vector3.TransformNormal(shape.Normals[i], normalMatrix);
            float length = normal.Length();
            float lambert = length > 1e-12f ? MathF.Max(Vector3.Dot(normal, _toLight) / length, 0) : 0;
            colors[0] = Byte(color.r * (_ambient + _lightColor.X * lambert));
            colors[1] = Byte(color.g * (_ambient + _lightColor.Y * lambert));
            colors[2] = Byte(color.b * (_ambient + _lightColor.Z * lambert));
            colors[3] = alpha;
            colors += 4;
        }
        var indices = _current.Indices + _indices;
        var source = shape.Indices;
        // A mirroring transform turns the winding over; undo it so culling keeps the outside.
        int second = world.GetDeterminant() < 0 ? 2 : 1, third = 3 - second;
        for (int i = 0; i < source.Length; i += 3)
        {
            indices[i] = (ushort)(source[i] + _vertices);
            indices[i + 1] = (ushort)(source[i + second] + _vertices);
            indices[i + 2] = (ushort)(source[i + third] + _vertices);
        }
        _vertices += n;
        _indices += source.Length;
    }

    /// Draws what has been gathered and moves on to a fresh buffer.
    public static void Flush()
    {
        if (_indices == 0) return;
        var mesh = _current;
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, _vertices * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 1, mesh.TexCoords, _vertices * 2 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, _vertices * 4, 0);
        Rlgl.UpdateVertexBufferElements(mesh.VboId[6], mesh.Indices, _indices * sizeof(ushort), 0);
        mesh.TriangleCount = _indices / 3;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _texture;
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Identity);
        _vertices = _indices = 0;
        _current = ChunkAt(++_chunk);
    }

    static Mesh ChunkAt(int index)
    {
        while (Chunks.Count <= index)
        {
            var mesh = new Mesh
            {
                VertexCount = MaxVertices,
                TriangleCount = MaxIndices / 3,
                Vertices = (float*)Raylib.MemAlloc((uint)(MaxVertices * 3 * sizeof(float))),
                TexCoords = (float*)Raylib.MemAlloc((uint)(MaxVertices * 2 * sizeof(float))),
                Colors = (byte*)Raylib.MemAlloc((uint)(MaxVertices * 4)),
                Indices = (ushort*)Raylib.MemAlloc((uint)(MaxIndices * sizeof(ushort))),
            };
            Raylib.UploadMesh(ref mesh, true);
            Chunks.Add(mesh);
        }
        return Chunks[index];
    }

    static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
