namespace Savannah.Journeys;

/// <summary>Takes pictures of the game's art, to be judged by eye.</summary>
public sealed class GalleryJourney : Journey
{
    protected override void Script()
    {
        Installation game = Install();
        Play(game, CreatureGallery.Show);
        Play(game, LocationGallery.Show);
    }
}
