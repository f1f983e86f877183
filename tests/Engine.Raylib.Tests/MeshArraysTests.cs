/*
 * Checks how a mesh is flattened into the plain arrays sent to the GPU: indexed when small, with
 * one vertex per triangle corner when there are too many for 16-bit indices. Missing normals are
 * computed, missing colours stay null, and a mesh without triangles yields null.
 */
using System.Numerics;

namespace Engine.Raylib.Tests;

public class MeshArraysTests
{
    [Fact]
    public void Small_meshes_keep_their_indices_and_attributes()
    {
        var mesh = MeshCacheTests.Quad();
        mesh.Uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        mesh.Colors = [new(255, 0, 0), new(0, 255, 0), new(0, 0, 255), new(9, 9, 9, 7)];
        var arrays = MeshArrays.From(mesh)!;

        Assert.Equal(4, arrays.VertexCount);
        Assert.Equal([0, 1, 2, 0, 2, 3], arrays.Indices!.Select(i => (int)i));
        // Two floats per vertex, so 4..6 is vertex 2.
        Assert.Equal([1f, 1f], arrays.TexCoords[4..6]);
        // Four bytes per vertex, so 12..16 is vertex 3, with its alpha of 7.
        Assert.Equal([9, 9, 9, 7], arrays.Colors![12..16].Select(b => (int)b));
    }

    [Fact]
    public void A_mesh_without_normals_gets_outward_ones_and_without_colours_sends_none()
    {
        var arrays = MeshArrays.From(MeshCacheTests.Quad())!;
        Assert.Null(arrays.Colors);
        for (var v = 0; v < 4; v++) Assert.Equal(1f, arrays.Normals[v * 3 + 2], 5); // (b − a) × (c − a) is +Z
    }

    [Fact]
    public void Past_the_16_bit_index_limit_the_triangles_are_sent_unindexed()
    {
        var n = MeshArrays.MaxIndexedVertices + 3;
        var vertices = new Vector3[n];
        // X equals the vertex's index, so a position shows which vertex it was copied from.
        for (var i = 0; i < n; i++) vertices[i] = new Vector3(i, i % 7, 0);
        var mesh = new Mesh("big") { Vertices = vertices };
        mesh.Triangles = [n - 1, 0, 5, 2, n - 2, 1];
        var arrays = MeshArrays.From(mesh)!;

        Assert.Null(arrays.Indices);
        // Two triangles of three corners; vertices that no triangle uses are left out.
        Assert.Equal(6, arrays.VertexCount);
        Assert.Equal(2, arrays.TriangleCount);
        Assert.Equal(n - 1, arrays.Positions[0]);
        // Three floats per corner, so this is the X of the fifth corner, index n - 2. An index cut
        // to 16 bits would give a small number instead.
        Assert.Equal(n - 2, arrays.Positions[4 * 3]);
    }

    [Fact]
    public void A_mesh_without_triangles_has_nothing_to_send()
    {
        var mesh = new Mesh("points") { Vertices = [Vector3.Zero, Vector3.One] };
        Assert.Null(MeshArrays.From(mesh));
    }
}
