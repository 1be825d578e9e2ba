namespace Kestro.Network.Entities.Exceptions;

/// <summary>Input that is refused before any request. The message is a key of <see cref="ServerErrors"/>.</summary>
public sealed class GameCenterInvalidOperationException(string localizationKey) : Exception(localizationKey);

public static class ServerErrors
{
    public const string InvalidEmail = "ServerError/InvalidEmail";
    public const string InvalidPhone = "ServerError/InvalidPhone";
}
