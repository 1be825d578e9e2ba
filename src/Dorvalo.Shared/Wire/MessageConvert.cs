/*
 * Encodes bytes as padded standard Base64; an empty array gives an empty string.
 */
namespace QelStandalone.Core.ClientMessage;

public static class MessageConvert
{
    public static string ToBase64(byte[] data) => Convert.ToBase64String(data);
}
