namespace Sdks.NativeBridge;

/// <summary>One call made into the native plugin: the object it was made on, the method and its arguments.</summary>
public sealed record NativeCall(string Target, string Method, object[] Args);
