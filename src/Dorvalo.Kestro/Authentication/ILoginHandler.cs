namespace Kestro.Auth;

public interface ILoginHandler
{
    /// <param name="forceLogin">Forgets the stored session first.</param>
    /// <returns>Whether a session is in place.</returns>
    Task<bool> Login(bool forceLogin);
}
