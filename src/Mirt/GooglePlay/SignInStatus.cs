namespace Mirt.GooglePlay;

/// <summary>How a sign-in to the games service ended.</summary>
public enum SignInStatus
{
    Success,
    Failed,
}
