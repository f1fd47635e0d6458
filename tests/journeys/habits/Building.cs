/*
 * Brings the player to a named decoration in two walks, first to a spot before the site, then
 * toward it until the game offers its button.
 */
namespace Savannah.Journeys;

/// <summary>Getting to the decorations of the home.</summary>
public static class Building
{
    extension(Player player)
    {
        /// <summary>Walks to a decoration's site and opens its window.</summary>
        public ElementToBuy OpenDecoration(string name)
        {
            BuyableObjectsController sites = BuyableObjectsController.Instance!;
            // Single throws unless exactly one site bears the name.
            ElementToBuy site = sites.ElementsToBuy.Single(element => element.BuaybleObjName == name);
            // Eight units along the site's own forward axis, whichever way it faces.
            player.WalkTo(site.Transform.TransformPoint(Vector3.Forward * 8));
            player.WalkToward(
                () => site.Transform.Position,
                () => sites.CurrentElementToBuy == site && player.Sees("DecorationButton"));
            player.Screenshot("home-01-site");
            player.Click("DecorationButton");
            player.Wait(0.3f);
            return site;
        }
    }
}
