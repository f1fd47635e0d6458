namespace Savannah.Content;

/// <summary>The pairs of layers that pass through each other. All others meet.</summary>
internal static class CollisionMatrix
{
    public static void Install()
    {
        Physics.IgnoreLayerCollision(Layers.Player, Layers.MobAreaWall);

        // The animals of a room all start on one spot.
        Physics.IgnoreLayerCollision(Layers.Player, Layers.Player);

        // The family is never in the player's way, nor in its own.
        Physics.IgnoreLayerCollision(Layers.Cubs, Layers.Player);
        Physics.IgnoreLayerCollision(Layers.Cubs, Layers.Cubs);
        for (int layer = 0; layer < LayerMask.LayerCount; layer++)
        {
            Physics.IgnoreLayerCollision(Layers.Detail, layer);
            Physics.IgnoreLayerCollision(Layers.Preview, layer);
            if (layer != Layers.Player)
                Physics.IgnoreLayerCollision(Layers.PlayerOnly, layer);
        }
    }
}
