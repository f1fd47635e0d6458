namespace Savannah.Server;

/// <summary>Ends a request with an error that its sender is told.</summary>
internal sealed class Refusal(BackendErrorCode code, string message) : Exception(message)
{
    public BackendError Error => new(code, Message);

    public static Refusal BadInput(string message) => new(BackendErrorCode.BadInput, message);

    public static Refusal Forbidden(string message) => new(BackendErrorCode.Forbidden, message);
}
