using Qel.BrenwickGameCenter;
using Qel.Common;

namespace Dorvalo.Game.Startup;

public sealed partial class Initializer
{
    /// <summary>How far an account recovery has come. It is stored, so that the recovery outlasts a restart.</summary>
    public sealed class RecoveryStateData
    {
        public const string KEY = "Initializer.AccountChangeState";

        static RecoveryStateData? current;

        public State state;

        /// <summary>The account to recover.</summary>
        public WoxAuthentication.RecoveryUser? alterUSer;
        public WoxAuthentication.RecoveryMethod method;

        public enum State
        {
            None,
            GetUserData,
            ChooseMethod,
            GetTempPass,
        }

        public static RecoveryStateData getInstance() => current ??= Config.GetPref<RecoveryStateData>(KEY) ?? new();

        /// <summary>Forgets the record in memory too; left there, it would reopen the recovery at once.</summary>
        public static void clearInstance()
        {
            Config.RemovePref(KEY);
            current = null;
        }

        public void flush() => Config.SetPref(KEY, this);
    }
}
