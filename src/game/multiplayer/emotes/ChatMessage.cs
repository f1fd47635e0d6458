namespace Savannah.Game.Multiplayer;

/// <summary>A line of the room's chat in its older form: "view id:text:icon id:clan id".</summary>
public sealed class ChatMessage
{
    public int ViewId { get; set; }

    public string Nickname { get; set; } = "";

    public string Message { get; set; } = "";

    public int IconID { get; set; }

    public int ClanID { get; set; }

    /// <summary>Reads as much of a line as it can.</summary>
    /// <param name="user">The sender's raw name.</param>
    public static ChatMessage FromRaw(string user, string message)
    {
        var line = new ChatMessage();
        string[] parts = message.Split(':');
        try
        {
            line.ViewId = int.Parse(parts[0]);
            line.Nickname = Utils.GetUserNameFromRaw(user);
            line.Message = parts[1];
            line.IconID = int.Parse(parts[2]);
            line.ClanID = int.Parse(parts[3]);
        }
        catch (Exception error) when (error is FormatException or OverflowException or IndexOutOfRangeException)
        {
            Log.ErrF("Error while parsing ChatMessage {0}", error.Message);
        }

        return line;
    }
}
