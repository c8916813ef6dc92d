using System.Text;

namespace Brelvik.ExtendedWebRequests;

/// <summary>The response body of a <see cref="WebRequest"/>, empty until it has been read.</summary>
public sealed class DownloadHandler
{
    public byte[] Data { get; internal set; } = Array.Empty<byte>();

    /// <summary>The body decoded as UTF-8.</summary>
    public string Text => Encoding.UTF8.GetString(Data);
}
