using Dorvalo.NewsModule.Messages;
using static Dorvalo.NewsModule.Messages.UseGitCardResponse;

namespace Dorvalo.Game.Services.News;

/// <summary>What a player is told when the server turns a gift code down, wherever the code was typed.</summary>
public static class GiftCodeRefusal
{
    /// <summary>Null when the reply names no reason. Two of the texts are shown as the server's own words.</summary>
    public static string? TextOf(UseGitCardResponse reply) =>
        reply.errorType switch
        {
            ErrorType.NotExist => Localize.Get("Gift code does not exist"),
            ErrorType.ExpiredForTime => Localize.Get("Gift code is expired"),
            ErrorType.ExpiredForUse => "Giftcode used out of number",
            ErrorType.NotStarted => "Giftcode not started",
            ErrorType.UseBefor => Localize.Get("Gift code is used before"),
            ErrorType.CustomError => reply.msg,
            _ => null,
        };
}
