namespace Bingo.Game;

public static class BackendController
{
    public delegate void BackendCallBack();

    public static void LinkFacebookAccount(string token, BackendCallBack callback) { }
}
