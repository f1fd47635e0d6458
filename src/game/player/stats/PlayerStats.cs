namespace Savannah.Game.Player;

/// <summary>Simple numbers with a range of the senses.</summary>
public sealed class PlayerStats : SimpleStats
{
    /// <summary>In metres.</summary>
    public float SenseDistance { get; set; }

    public float GetSenseDistance() => SenseDistance;
}
