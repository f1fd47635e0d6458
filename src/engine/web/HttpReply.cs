using System.Text;

namespace Savannah.Engine;

/// <summary>How a request ended. Anything but a whole answer with a success status has an error.</summary>
public sealed record HttpReply(byte[] Body, string? Error = null, bool WasCancelled = false)
{
    public bool Succeeded => Error is null;

    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');
}
