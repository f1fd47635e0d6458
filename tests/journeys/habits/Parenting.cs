namespace Savannah.Journeys;

/// <summary>Getting to the family's windows.</summary>
public static class Parenting
{
    extension(Player player)
    {
        public void OpenFamilyBar()
        {
            if (!player.Sees("FamilyCloseButton"))
                player.Click("FamilyButton");
            player.Wait(0.3f);
        }

        /// <summary>Opens the window of the oldest cub, at home.</summary>
        public void OpenCubWindow()
        {
            player.OpenFamilyBar();
            player.Click("CubItem");
            player.WaitToSee("HealButton");
            player.Wait(0.3f);
        }
    }
}
