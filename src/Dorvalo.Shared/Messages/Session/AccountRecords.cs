/*
 * Carries the data of sign-up, login and account recovery, with no logic or checks of its own.
 * Unlike the session messages, these classes do not derive from BaseMsg, so they have no reqId to
 * pair a reply with its request. Recovery takes two exchanges: CheckRecoveryResponse lists
 * options, and RecoveryRequest carries one such Option.
 */
namespace QelStandalone.Core.ClientMessage;

// The realtime server's own account records. The game signs in through the game center, which has others.

public class SignUpRequest
{
    public string? uuid;
    public string? game;
}

public class SignUpResponse
{
    public string? userId;
    public string? password;
    public string? loginToken;
    public bool newUser;
}

public class LoginRequest
{
    public string? userId;
    public string? password;
    public string? game;
}

public class LoginResponse
{
    public bool done;
    public string? userId;
    public string? loginToken;
    public string? msg;
    public string? newPassword;
}

public class CheckRecoveryRequest
{
    public string? uuid;
    public string? userId;
    public string? email;
    public string? game;
    public string? telegramUsername;
}

public class CheckRecoveryResponse
{
    public List<Option>? options;

    public class Option
    {
        public string? userId;
        public Method method;
        public bool matched;
        public string? parm;
        public string? displayData;
        public string? displayField;

        /// <summary>
        /// An Option whose method is never set reads as Telegram, because that member is 0.
        /// </summary>
        public enum Method
        {
            Telegram = 0,
            Email = 1,
            UUID = 2,
            Unverified = 3,
        }
    }
}

public class RecoveryRequest
{
    public string? game;
    public CheckRecoveryResponse.Option? option;
}

public class RecoveryResponse
{
    public bool done;
    public string? userId;
    public string? password;
    public string? loginToken;
}
