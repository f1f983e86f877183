using System.Numerics;

namespace Engine;

/// <summary>
/// The positioned texels of a <see cref="TexelMap"/> sorted into a uniform 3D grid of cells; each cell's texels
/// (index, position by axis, whether it counts) lie next to each other so a brush walks memory in order, several
/// texels at a time.
/// </summary>
internal sealed class TexelGrid
{
    const int TexelsPerCell = 8;
    const int MaxCellsPerAxis = 256;

    /// <summary>Extra zero entries after the last slot of <see cref="Texel"/>, <see cref="X"/>, <see cref="Y"/> and
    /// <see cref="Z"/> (and of any array by slot), so a vector load that starts at any slot stays inside.</summary>
    public const int Slack = 16;

    public readonly Vector3 Origin;
    public readonly float InverseCell;
    public readonly int NX, NY, NZ;
    public readonly int[] CellStart;

    /// <summary>Per slot the texel's index in the mask, bitwise complemented for a padding texel (painted, never
    /// counted), so one vector load gives both. <see cref="IndexOf"/> undoes it.</summary>
    public readonly int[] Texel;

    public readonly float[] X, Y, Z;

    /// <summary>Positioned texels (slots in use); the arrays are <see cref="Slack"/> longer.</summary>
    public readonly int Count;

    public TexelGrid(Vector3[] positions, TexelKind[] kinds)
    {
        var count = 0;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] == TexelKind.Empty) continue;
            count++;
            min = Vector3.Min(min, positions[i]);
            max = Vector3.Max(max, positions[i]);
        }
        if (count == 0) min = max = Vector3.Zero;
        var size = max - min;
        var largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        var padded = Vector3.Max(size, new Vector3(largest * 1e-3f + 1e-6f));
        var volume = padded.X * padded.Y * padded.Z;
        var cell = MathF.Cbrt(volume * TexelsPerCell / Math.Max(count, 1));
        cell = MathF.Max(cell, MathF.Max(largest, 1e-6f) / MaxCellsPerAxis);
        Origin = min;
        InverseCell = 1f / cell;
        NX = Math.Clamp((int)(size.X * InverseCell) + 1, 1, MaxCellsPerAxis + 1);
        NY = Math.Clamp((int)(size.Y * InverseCell) + 1, 1, MaxCellsPerAxis + 1);
        NZ = Math.Clamp((int)(size.Z * InverseCell) + 1, 1, MaxCellsPerAxis + 1);

        var cellOf = new int[kinds.Length];
        CellStart = new int[NX * NY * NZ + 1];
        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] == TexelKind.Empty) continue;
            var c = CellIndex(positions[i]);
            cellOf[i] = c;
            CellStart[c + 1]++;
        }
        for (var c = 0; c < NX * NY * NZ; c++) CellStart[c + 1] += CellStart[c];
        var fill = (int[])CellStart.Clone();
        Count = count;
        Texel = new int[count + Slack];
        X = new float[count + Slack];
        Y = new float[count + Slack];
        Z = new float[count + Slack];
        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] == TexelKind.Empty) continue;
            var slot = fill[cellOf[i]]++;
            Texel[slot] = kinds[i] == TexelKind.Surface ? i : ~i;
            X[slot] = positions[i].X;
            Y[slot] = positions[i].Y;
            Z[slot] = positions[i].Z;
        }
    }

    /// <summary>The point of each of <paramref name="texels"/> texels of the mask (zero where none is positioned).</summary>
    public Vector3[] Positions(int texels)
    {
        var positions = new Vector3[texels];
        for (var slot = 0; slot < Count; slot++) positions[IndexOf(Texel[slot])] = new Vector3(X[slot], Y[slot], Z[slot]);
        return positions;
    }

    /// <summary>The mask index of a <see cref="Texel"/> entry.</summary>
    public static int IndexOf(int entry) => entry ^ (entry >> 31);

    public int CellIndex(Vector3 p)
    {
        var x = Math.Clamp((int)((p.X - Origin.X) * InverseCell), 0, NX - 1);
        var y = Math.Clamp((int)((p.Y - Origin.Y) * InverseCell), 0, NY - 1);
        var z = Math.Clamp((int)((p.Z - Origin.Z) * InverseCell), 0, NZ - 1);
        return (z * NY + y) * NX + x;
    }

    /// <summary>Cell ranges covering a local box, clamped to the grid; false when the box misses it.</summary>
    public bool Range(Vector3 min, Vector3 max, out int x0, out int y0, out int z0, out int x1, out int y1, out int z1)
    {
        var a = (min - Origin) * InverseCell;
        var b = (max - Origin) * InverseCell;
        x0 = y0 = z0 = x1 = y1 = z1 = 0;
        if (b.X < 0 || b.Y < 0 || b.Z < 0 || a.X >= NX || a.Y >= NY || a.Z >= NZ) return false;
        x0 = Math.Max((int)MathF.Floor(a.X), 0);
        y0 = Math.Max((int)MathF.Floor(a.Y), 0);
        z0 = Math.Max((int)MathF.Floor(a.Z), 0);
        x1 = (int)MathF.Min(MathF.Floor(b.X), NX - 1);
        y1 = (int)MathF.Min(MathF.Floor(b.Y), NY - 1);
        z1 = (int)MathF.Min(MathF.Floor(b.Z), NZ - 1);
        return true;
    }
}
