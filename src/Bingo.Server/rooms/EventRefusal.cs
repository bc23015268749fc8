namespace Bingo.Server;

/// <summary>Turns a client's event down. The message goes back as the acknowledgement's error text.</summary>
internal sealed class EventRefusal(string reason) : Exception(reason)
{
    public static void Unless(bool isAllowed, string reason)
    {
        if (!isAllowed)
            throw new EventRefusal(reason);
    }
}
