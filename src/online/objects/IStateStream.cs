namespace Savannah.Online;

/// <summary>State that goes from an object's owner to its copies ten times a second, whenever it has changed.</summary>
public interface IStateStream
{
    /// <summary>On the owner: the values to send, or none to send nothing.</summary>
    object[] WriteState();

    /// <summary>On a copy: the values that the owner sent.</summary>
    void ReadState(RoomValues state);
}
