using System.Text.RegularExpressions;

namespace Kestro.NetworkAdapter.Services;

/// <summary>The checks on addresses that the player types.</summary>
public static partial class ApplicationConsts
{
    [GeneratedRegex(@"^[a-zA-Z0-9_.+-]+@[a-zA-Z0-9-]+\.[a-zA-Z0-9-.]+$")]
    private static partial Regex emailReg { get; }

    [GeneratedRegex(@"^(?:0|98|\+98|\+980|0098|098|00980)?(9\d{9})$")]
    private static partial Regex phoneRegex { get; }

    public static bool IsEmailValid(string email) => emailReg.IsMatch(email);

    /// <summary>An Iranian mobile number, with or without a prefix.</summary>
    public static bool IsPhoneNumberValid(string phoneNumber) => phoneRegex.IsMatch(phoneNumber);
}
