namespace FireRescue.Game.Platform;

/// <summary>The kinds of web page the menu and the result screens open.</summary>
public enum WebPage
{
    StorePage,
    MoreGames,
    PrivacyPolicy,
}
