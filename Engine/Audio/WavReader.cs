using System.Buffers.Binary;

namespace Engine;

/// <summary>Reads RIFF WAVE files: integer PCM of 8, 16, 24 or 32 bits and 32-bit float, mono or stereo.</summary>
internal static class WavReader
{
    public static bool IsWav(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= 12 && bytes[..4].SequenceEqual("RIFF"u8) && bytes.Slice(8, 4).SequenceEqual("WAVE"u8);

    public static bool TryRead(byte[] bytes, out int frames, out int channels, out int rate, out float[] samples, out string error)
    {
        frames = channels = rate = 0;
        samples = null;
        int format = 0, bits = 0;
        var position = 12;
        ReadOnlySpan<byte> data = default;
        var hasFormat = false;
        var span = bytes.AsSpan();
        while (position + 8 <= span.Length)
        {
            var id = span.Slice(position, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(span.Slice(position + 4, 4));
            var body = position + 8;
            if (size < 0 || body + size > span.Length)
                size = span.Length - body;
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(span.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(body + 14, 2));
                if (format == 0xFFFE && size >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(body + 24, 2));
                hasFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                data = span.Slice(body, size);
            }
            position = body + size + (size & 1);
        }
        if (!hasFormat)
        {
            error = "no format chunk";
            return false;
        }
        if (channels is < 1 or > 2 || rate <= 0)
        {
            error = $"{channels} channels at {rate} Hz";
            return false;
        }
        var isFloat = format == 3 && bits == 32;
        if (!(format == 1 && bits is 8 or 16 or 24 or 32) && !isFloat)
        {
            error = $"format {format} with {bits} bits";
            return false;
        }
        var bytesPerSample = bits / 8;
        frames = data.Length / (bytesPerSample * channels);
        if (frames == 0)
        {
            error = "no samples";
            return false;
        }
        samples = new float[frames * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = data.Slice(i * bytesPerSample, bytesPerSample);
            samples[i] = isFloat ? BinaryPrimitives.ReadSingleLittleEndian(s) : bits switch
            {
                8 => (s[0] - 128) / 128f,
                16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                24 => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
        error = null;
        return true;
    }
}
