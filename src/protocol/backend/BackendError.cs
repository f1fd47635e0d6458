/*
 * Tells a client why its call was refused; codes travel as numbers, so renumbering one changes
 * what peers read.
 */
namespace Savannah.Protocol;

/// <summary>Why a request to the back-end failed.</summary>
public sealed record BackendError(BackendErrorCode Code, string Message);

public enum BackendErrorCode
{
    Unknown = 0,
    ServerFault = 1,
    Unreachable = 2,
    BadInput = 3,
    WrongServerKey = 4,
    Forbidden = 5,
    UserNotFound = 6,
    AlreadyRegistered = 7,
    LimitReached = 8,
}
