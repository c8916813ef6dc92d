using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Engine.Testing;

/// <summary>
/// PNG files drawn as text for tests: one character per block of pixels, rows listed from the top as the picture
/// looks. R red, G green, B blue, Y yellow, W white, K black, '.' transparent.
/// </summary>
public static class TestPictures
{
    public static readonly Color32 Red = new(255, 0, 0);
    public static readonly Color32 Green = new(0, 255, 0);
    public static readonly Color32 Blue = new(0, 0, 255);
    public static readonly Color32 Yellow = new(255, 255, 0);
    public static readonly Color32 White = new(255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0);
    public static readonly Color32 Clear = new(0, 0, 0, 0);

    private static readonly uint[] s_Crc = MakeCrcTable();

    /// <summary>Writes the picture to <paramref name="path"/>, each character a <paramref name="block"/>-pixel square.</summary>
    public static void Write(string path, string[] rows, int block = 1)
    {
        var width = rows[0].Length * block;
        var height = rows.Length * block;
        var raw = new byte[(1 + width * 4) * height];
        for (var y = 0; y < height; y++)
        {
            var line = y * (1 + width * 4);
            for (var x = 0; x < width; x++)
            {
                var c = ColourOf(rows[y / block][x / block]);
                var at = line + 1 + x * 4;
                (raw[at], raw[at + 1], raw[at + 2], raw[at + 3]) = (c.R, c.G, c.B, c.A);
            }
        }
        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 6);
        Chunk(file, "IHDR", header);
        using (var packed = new MemoryStream())
        {
            using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
                zlib.Write(raw);
            Chunk(file, "IDAT", packed.ToArray());
        }
        Chunk(file, "IEND", []);
    }

    public static Color32 ColourOf(char c) => c switch
    {
        'R' => Red,
        'G' => Green,
        'B' => Blue,
        'Y' => Yellow,
        'W' => White,
        'K' => Black,
        '.' => Clear,
        _ => throw new ArgumentOutOfRangeException(nameof(c), $"No colour is drawn as '{c}'."),
    };

    private static void Chunk(Stream file, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        file.Write(length);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        file.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(typed));
        file.Write(crc);
    }

    private static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
            crc = s_Crc[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
