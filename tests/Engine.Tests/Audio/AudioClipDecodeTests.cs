using System.Buffers.Binary;
using Engine.Testing;

namespace Engine.Tests.Audio;

public class AudioClipDecodeTests : IDisposable
{
    private readonly string m_Resources = Directory.CreateTempSubdirectory("brelvik-audio-res").FullName;
    private readonly TestWorld m_World;

    public AudioClipDecodeTests()
    {
        m_World = TestWorld.Create(resourcesFolder: m_Resources);
    }

    public void Dispose()
    {
        m_World.Dispose();
        Directory.Delete(m_Resources, recursive: true);
    }

    /// <summary>A RIFF WAVE file with a junk chunk before the data, as editors write them.</summary>
    private static byte[] Wav(int format, int bits, int channels, int rate, byte[] data)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        w.Write(4 + 24 + 12 + 8 + data.Length);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)format);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write((short)bits);
        w.Write("junk"u8);
        w.Write(3);
        w.Write(new byte[4]);
        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
        return stream.ToArray();
    }

    [Fact]
    public void SixteenBitStereoWavDecodesToInterleavedFloats()
    {
        var data = new byte[8];
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(0), 16384);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(2), -32768);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(4), 0);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(6), 32767);
        var clip = AudioClip.Decode("s", Wav(1, 16, 2, 22050, data));
        Assert.Equal((2, 2, 22050), (clip.Samples, clip.Channels, clip.Frequency));
        var samples = new float[4];
        clip.GetData(samples, 0);
        Assert.Equal([0.5f, -1f, 0f, 32767f / 32768f], samples);
    }

    [Theory]
    [InlineData(1, 8, new byte[] { 0, 128, 255 }, new[] { -1f, 0f, 127f / 128f })]
    [InlineData(1, 24, new byte[] { 0, 0, 0x80, 0, 0, 0x40 }, new[] { -1f, 0.5f })]
    [InlineData(3, 32, new byte[] { 0, 0, 0x80, 0x3F, 0, 0, 0, 0xBF }, new[] { 1f, -0.5f })]
    public void OtherSampleFormatsDecode(int format, int bits, byte[] data, float[] expected)
    {
        var clip = AudioClip.Decode("s", Wav(format, bits, 1, 8000, data));
        var samples = new float[clip.Samples];
        clip.GetData(samples, 0);
        Assert.Equal(expected, samples);
    }

    [Fact]
    public void SoundFilesInTheResourcesLoadOnceAndBadOnesLogAndGiveNull()
    {
        File.WriteAllBytes(Path.Combine(m_Resources, "beep.wav"), Wav(1, 16, 1, 8000, new byte[200]));
        File.WriteAllBytes(Path.Combine(m_Resources, "broken.wav"), Wav(2, 4, 1, 8000, new byte[10]));
        using var log = new TestLog();
        var beep = AudioClip.Load("beep");
        Assert.Equal(100, beep.Samples);
        Assert.Same(beep, AudioClip.Load("beep"));
        Assert.Null(AudioClip.Load("broken"));
        Assert.True(log.Contains(LogSeverity.Error, "'broken' is not a readable WAV file"));
        Assert.Null(AudioClip.Load("missing"));
    }
}
