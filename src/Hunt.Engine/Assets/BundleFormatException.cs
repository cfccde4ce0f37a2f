namespace Hunt.Engine.Assets;

/// <summary>A bundle file that is truncated, damaged or not a bundle; the message names the file and the fault.</summary>
public sealed class BundleFormatException : IOException
{
    public BundleFormatException(string message)
        : base(message)
    {
    }

    public BundleFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
