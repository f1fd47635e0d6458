/*
 * Models the home's decorations in code, from lathed outlines, blobs, tapering limbs and blocks.
 * Each public method adds its shapes to the sculpture it is given and returns nothing, so the
 * caller creates and finishes the sculpture. Positions are relative to the model's middle, with
 * many parts starting below height zero so that no gap shows at the ground. Solids are declared
 * apart from the visible shapes and are much simpler, so a change of size has to be made in both.
 * Where a part is easier to model at the origin, Frame is set first to place it.
 */
using static Savannah.Content.Sculpture;

namespace Savannah.Content;

/// <summary>The models of the home's decorations. Each faces +z and keeps within four metres of its middle.</summary>
internal static class DecorationShapes
{
    public static readonly Paint Stone = Paint.Of(0xCBB38C, 0xE6D4B0) with { Grain = 0.03f };
    public static readonly Paint Wood = Paint.Of(0x7A4F2B, 0x9A6A3C);

    private static readonly Paint Ochre = Paint.Of(0xB5573A, 0xC87048), Turquoise = Paint.Of(0x35A8A0);
    private static readonly Paint Water = Paint.Of(0x58BEE0), Straw = Paint.Of(0xD2A548, 0xEBC56A);
    private static readonly Paint Cream = Paint.Of(0xF3E9D2), Dark = Paint.Of(0x2E2620), Gold = Paint.Of(0xF2B632);

    public static void Fountain(ScenerySculpture s)
    {
        // The outline goes up the outside, over the rim and down the inside to 0.2, so the basin
        // is hollow and has a wall of real thickness.
        s.Lathe(default, 10, Stone, 0.01f, (2.8f, -0.4f), (2.75f, 0.5f), (2.4f, 0.55f), (2.35f, 0.2f));
        // The band is a little wider than the wall behind it, 2.81 against about 2.77 at that
        // height, so the stone doesn't show through.
        s.Lathe(default, 10, Turquoise, 0, (2.81f, 0.22f), (2.8f, 0.36f));
        // The water's edge at 2.4 lies slightly inside the wall, which is about 2.37 wide there,
        // so no gap shows between water and stone.
        s.Lathe(default, 10, Water, 0, (2.4f, 0.36f), (0, 0.37f));
        s.Lathe(default, 8, Stone, 0.01f, (0.7f, 0), (0.38f, 1.1f), (1.35f, 1.6f), (1.35f, 1.75f), (1.15f, 1.72f));
        s.Lathe(default, 8, Water, 0, (1.2f, 1.71f), (0, 1.72f));
        s.Lathe(default, 8, Stone, 0.01f, (0.3f, 1.7f), (0.18f, 2.4f), (0.62f, 2.7f), (0.6f, 2.8f), (0, 2.76f));
        s.Blob(Vector3.Up * 2.95f, 0.2f, 0.22f, 6, Gold);
        s.SolidPost(default, 2.8f, 1.5f);
    }

    /// <summary>The plinths of the statues, whose figures are creatures.</summary>
    public static void Plinths(ScenerySculpture s)
    {
        foreach (float side in (float[])[-1, 1])
        {
            var foot = new Vector3(side * 1.7f, -0.3f, 0);
            s.Block(foot, new Vector3(1.9f, 0.55f, 3.1f), Stone.Shaded(0.85f));
            s.Block(foot, new Vector3(1.5f, 1.3f, 2.7f), Stone, 0.95f, 0.02f);
            s.Block(foot + Vector3.Up * 0.85f, new Vector3(1.55f, 0.16f, 2.75f), Ochre, 1, 0);
            // The box reaches from -0.3 to 2.7 although the stone ends at 1, so that it takes in
            // the figure on top as well.
            s.SolidBox(foot, new Vector3(1.9f, 3, 3.1f));
        }
    }

    public static void Totem(ScenerySculpture s)
    {
        // The height of one tier and also the step to the next: the feet lie at 0.1, 1.25 and 2.4,
        // and the top at 3.55.
        const float Tier = 1.15f;
        Paint[] tiers = [Ochre, Turquoise, Straw];
        foreach ((int index, Paint paint) in tiers.Index())
        {
            Vector3 foot = Vector3.Up * (index * Tier + 0.1f);
            // Each tier starts 0.4 below its foot. The upper ones sink into the tier beneath and
            // the lowest goes into the ground, so no seam opens.
            s.Lathe(foot, 8, paint, 0.01f, (0.5f, -0.4f), (0.66f, 0.15f), (0.66f, Tier - 0.2f), (0.5f, Tier),
                (0, Tier));
            s.Block(foot + new Vector3(0, 0.22f, 0.58f), new Vector3(0.5f, 0.16f, 0.2f), Cream, 1, 0);
            s.Limb(4, Wood, 0, new(foot + new Vector3(0, 0.56f, 0.5f), 0.16f),
                new(foot + new Vector3(0, 0.48f, 1.05f), 0));
            foreach (float side in (float[])[-1, 1])
            {
                s.Blob(foot + new Vector3(side * 0.26f, 0.75f, 0.54f), 0.16f, 0.17f, 6, Cream);
                // The pupil reaches z = 0.735 and the white of the eye 0.70, so it bulges out just
                // enough to be seen.
                s.Blob(foot + new Vector3(side * 0.27f, 0.75f, 0.66f), 0.075f, 0.08f, 5, Dark);
                // The test on the index lets the loop run for the top tier alone, which gets three
                // feathers a side as wings. Each next one is rooted lower and is shorter: the
                // first spreads 1.6 outwards, the last 1.0.
                for (int feather = 0; index == tiers.Length - 1 && feather < 3; feather++)
                {
                    Vector3 root = foot + new Vector3(side * 0.5f, 0.75f - feather * 0.25f, 0);
                    Vector3 tip = root + new Vector3(side * (1.6f - feather * 0.3f), 0.8f - feather * 0.35f, 0);
                    s.Limb(4, feather == 1 ? Cream : Ochre, 0, new(root, 0.12f), new((root + tip) / 2, 0.22f),
                        new(tip, 0));
                }
            }
        }

        for (int bearing = 0; bearing < 360; bearing += 40)
            s.Blob(Toward(bearing, 1.3f), 0.3f, 0.25f, 5, Stone);
        s.SolidPost(default, 0.8f, 4);
    }

    /// <summary>Stepping stones between flower beds, under an arbour.</summary>
    public static void Path(ScenerySculpture s)
    {
        Paint[] petals = [Paint.Of(0xE8629A), Paint.Of(0xFFD84A), Paint.Of(0xFFFFFF), Paint.Of(0xA77BE0)];
        var leaves = Paint.Of(0x3F7F35, 0x62A23E);
        for (int step = -3; step <= 3; step++)
        {
            var middle = new Vector3(MathF.Sin(step * 0.9f) * 0.35f, 0, step * 1.15f);
            // Seven stones run from z = -3.45 to 3.45 and sway by up to 0.35. Comparing the
            // remainder with 0 also works for negative steps, where -3 % 2 is -1, so the colours
            // alternate throughout.
            s.Lathe(middle, 7, step % 2 == 0 ? Stone : Ochre, 0.08f, (0.66f, -0.3f), (0.58f, 0.1f), (0, 0.11f));
            foreach (float side in (float[])[-1.45f, 1.45f])
                Bloom(middle + Vector3.Right * side, 0.45f);
        }

        // Ten straight pieces of 18 degrees make the half circle. The last starts at 72 and ends
        // at 90, and each bears a bloom at its middle, 9 degrees on.
        for (int degrees = -90; degrees < 90; degrees += 18)
        {
            s.Limb(5, Wood, 0, new(Arbour(degrees), 0.08f), new(Arbour(degrees + 18), 0.08f));
            Bloom(Arbour(degrees + 9), 0.3f);
        }

        foreach (float side in (float[])[-1.5f, 1.5f])
            s.Limb(5, Wood, 0, new(new(side, -0.3f, 0), 0.09f), new(new(side, 1.7f, 0), 0.08f));

        // Turns an upright 1.5 long arm about a point 1.7 high. At -90 and 90 degrees it ends at x
        // = 1.5 or -1.5 and height 1.7, just where the posts below stop, so radius and posts must
        // change together.
        static Vector3 Arbour(int degrees) => Vector3.Up * 1.7f + Quaternion.Euler(0, 0, degrees) * Vector3.Up * 1.5f;

        void Bloom(Vector3 place, float radius)
        {
            s.Blob(place, radius, radius * 0.8f, 6, leaves);
            // One petal of each colour, so the count must not exceed the four paints. The bearings
            // are drawn from the sculpture, which is why the blooms differ.
            for (int i = 0; i < 4; i++)
                s.Blob(place + Toward(s.Between(0, 360), radius * 0.75f, radius * 0.5f), 0.1f, 0.09f, 4, petals[i]);
        }
    }

    public static void Trailer(ScenerySculpture s)
    {
        s.Block(Vector3.Up * 0.45f, new Vector3(4.4f, 0.9f, 2.1f), Turquoise, 1, 0.01f);
        s.Block(Vector3.Up * 1.35f, new Vector3(4.4f, 1, 2.1f), Cream, 0.94f, 0.01f);
        // The roof carries on the taper of the wall below: 4.4 and 2.1 narrowed to 0.94 give about
        // 4.14 and 1.97. A change to the wall's size or taper needs these numbers worked out
        // again.
        s.Block(Vector3.Up * 2.35f, new Vector3(4.14f, 0.25f, 1.97f), Cream, 0.75f, 0.01f);
        s.Block(new Vector3(1.1f, 0.55f, 1.03f), new Vector3(0.8f, 1.6f, 0.1f), Ochre, 1, 0);
        s.Block(new Vector3(-0.7f, 1.5f, 1), new Vector3(1.6f, 0.6f, 0.12f), Paint.Of(0x3E6C86), 1, 0);
        s.Limb(4, Dark, 0, new(new(-2.2f, 0.55f, 0), 0.08f), new(new(-3.2f, 0.5f, 0), 0.06f),
            new(new(-3.25f, -0.2f, 0), 0.06f));
        foreach (float side in (float[])[-1, 1])
        {
            // A wheel is a thick limb lying along z. The last point, only 0.02 further out with no
            // girth, closes its outer face as a nearly flat disc.
            s.Limb(10, Dark, 0, new(new(-0.4f, 0.4f, side * 0.85f), 0.46f), new(new(-0.4f, 0.4f, side * 1.15f), 0.46f),
                new(new(-0.4f, 0.4f, side * 1.17f), 0));
            s.Limb(4, Wood, 0, new(new(side * 1.75f, -0.3f, 2.7f), 0.05f), new(new(side * 1.75f, 2.05f, 2.7f), 0.05f));
        }

        for (int stripe = 0; stripe < 8; stripe++)
        {
            // Each stripe of the awning is tilted by 0.16 radians, about nine degrees, before it
            // is moved into place. The steps of 0.45 equal a stripe's width, so the eight join
            // without gaps, from about x = -1.8 to 1.8.
            s.Frame =
                Matrix4x4.CreateRotationX(0.16f) * Matrix4x4.CreateTranslation(stripe * 0.45f - 1.58f, 2.16f, 1.85f);
            s.Block(default, new Vector3(0.45f, 0.05f, 1.85f), stripe % 2 == 0 ? Ochre : Cream, 1, 0);
        }

        s.SolidBox(default, new Vector3(4.4f, 2.6f, 2.2f));
    }

    public static void Coop(ScenerySculpture s)
    {
        var house = new Vector3(0, 0, -1);
        s.Block(house + Vector3.Down * 0.2f, new Vector3(2, 1.7f, 1.7f), Ochre, 1, 0.02f);
        // A top scale of 0.08 draws the block in almost to a point, which makes the roof. It
        // starts at 1.45, just under the walls' top at 1.5, to hide the join.
        s.Block(house + Vector3.Up * 1.45f, new Vector3(2.8f, 1.2f, 2.5f), Straw, 0.08f);
        s.Block(house + new Vector3(0, 0.1f, 0.83f), new Vector3(0.6f, 0.85f, 0.1f), Dark, 0.8f, 0);
        s.SolidBox(house, new Vector3(2, 2, 1.7f));
        // Eleven posts from 50 to 310 degrees leave 100 degrees open round bearing 0 as the way
        // in. The last post has no rail, since one would start to close that opening.
        for (int bearing = 50; bearing <= 310; bearing += 26)
        {
            s.Limb(4, Wood, 0.1f, new(Toward(bearing, 2.8f, -0.3f), 0.07f), new(Toward(bearing, 2.8f, 0.85f), 0.06f));
            if (bearing < 310)
                s.Limb(4, Wood, 0, new(Toward(bearing, 2.8f, 0.55f), 0.04f),
                    new(Toward(bearing + 26, 2.8f, 0.55f), 0.04f));
        }

        (float, float, float)[] hens = [(-1.2f, 0.8f, 1), (0.3f, 1.5f, -0.6f), (1.4f, 0.5f, 4)];
        foreach ((float x, float z, float yaw) in hens)
        {
            // Hens are modelled at the origin, so each is turned before it is moved; the other way
            // round it would swing about the coop's middle. The yaw is in radians.
            s.Frame = Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(x, 0, z);
            Hen(s, x > 0 ? Cream : Paint.Of(0xB8703A));
        }
    }

    public static void Beehives(ScenerySculpture s)
    {
        s.Block(Vector3.Up * 0.55f, new Vector3(4, 0.14f, 1.2f), Wood, 1, 0.02f);
        foreach (float x in (float[])[-1.3f, 0, 1.3f])
        {
            s.Block(new Vector3(x * 1.3f, -0.3f, 0), new Vector3(0.2f, 0.9f, 1), Wood);
            for (int coil = 0; coil < 5; coil++)
            {
                // Rounds the hive off like a dome: 0.58 at the lowest coil, about 0.28 at the
                // fifth. The float 21 avoids whole-number division, and coil * coil must stay
                // below it, so a sixth coil (25) would give no valid radius.
                float radius = 0.58f * MathF.Sqrt(1 - coil * coil / 21f);
                s.Blob(new Vector3(x, 0.8f + coil * 0.19f, 0), radius, 0.17f, 9,
                    Straw.Shaded(coil % 2 == 0 ? 1 : 0.88f));
            }

            s.Blob(new Vector3(x, 0.86f, 0.48f), 0.12f, 0.13f, 6, Dark);
            s.Lathe(new Vector3(x, 0, 1.3f), 7, Ochre, 0, (0.16f, -0.1f), (0.3f, 0.25f), (0.17f, 0.48f), (0.2f, 0.54f));
            // The honey is as wide as the jar's mouth at that height, 0.19 at 0.52, so it fills
            // the jar without poking through.
            s.Lathe(new Vector3(x, 0, 1.3f), 7, Gold, 0, (0.19f, 0.52f), (0, 0.55f));
        }

        s.SolidBox(default, new Vector3(4, 2, 1.2f));
    }

    /// <summary>The one thing that is bought to be taken away.</summary>
    public static void Thicket(ScenerySculpture s)
    {
        var thorn = Paint.Of(0x54402F, 0x73604A);
        for (int bush = 0; bush < 7; bush++)
        {
            // One bush stands in the middle and six around it, 60 degrees apart; the last lands on
            // 360, which is bearing 0.
            Vector3 foot = bush == 0 ? default : Toward(bush * 60, 1.5f);
            s.Blob(foot, 0.9f, 0.7f, 6, Paint.Of(0x5E5A34, 0x7A7342));
            for (int branch = 0; branch < 7; branch++)
            {
                // The branch bends at a random point above the bush and then goes on 0.7 higher to
                // a sharp tip, again with a random shift, so the seven branches of a bush differ.
                Vector3 knee = foot + s.Within(0.8f) + Vector3.Up * s.Between(0.7f, 1.3f);
                s.Limb(3, thorn, 0.2f, new(foot, 0.1f), new(knee, 0.07f),
                    new(knee + s.Within(0.8f) + Vector3.Up * 0.7f, 0));
            }
        }

        s.SolidPost(default, 2.2f, 2);
    }

    /// <summary>Pegs and a cord round an empty site.</summary>
    public static void Pegs(ScenerySculpture s)
    {
        for (int bearing = 0; bearing < 360; bearing += 45)
        {
            s.Limb(4, Wood, 0, new(Toward(bearing, 3.1f, -0.3f), 0.06f), new(Toward(bearing, 3.1f, 0.55f), 0.05f));
            // Each cord runs to the next peg's bearing, and the one from 315 degrees ends at 360,
            // where the first peg stands, so the ring closes.
            s.Limb(3, Cream, 0, new(Toward(bearing, 3.1f, 0.42f), 0.018f),
                new(Toward(bearing + 45, 3.1f, 0.42f), 0.018f));
        }
    }

    /// <summary>Scaffolding and a heap of stone.</summary>
    public static void Works(ScenerySculpture s)
    {
        for (int bearing = 45; bearing < 360; bearing += 90)
        {
            s.Limb(4, Wood, 0.05f, new(Toward(bearing, 2, -0.3f), 0.08f), new(Toward(bearing, 2, 2.5f), 0.06f));
            s.Limb(4, Wood, 0, new(Toward(bearing, 2, 2.1f), 0.05f), new(Toward(bearing + 90, 2, 2.1f), 0.05f));
            // The brace rises from 0.4 at one post to 2 at the next, so each of the four sides
            // gets one diagonal.
            s.Limb(4, Straw, 0, new(Toward(bearing, 2, 0.4f), 0.035f), new(Toward(bearing + 90, 2, 2), 0.035f));
            s.Block(Toward(bearing + 20, 0.6f, -0.1f), new Vector3(0.8f, 0.55f, 0.7f), Stone);
        }

        // The top stone starts at 0.42, a little below the tops of the four beneath it at 0.45, so
        // it seems to rest on them.
        s.Block(Vector3.Up * 0.42f, new Vector3(0.8f, 0.5f, 0.7f), Stone);
    }

    /// <summary>
    /// Draws one hen about the origin, so the caller must have set Frame to where it is to stand.
    /// Tail, body, neck and head are a single limb whose girth swells and narrows; it is 0 at both
    /// ends, which closes the shape.
    /// </summary>
    private static void Hen(ScenerySculpture s, Paint feathers)
    {
        s.Limb(6, feathers, 0, new(new(0, 0.62f, -0.38f), 0), new(new(0, 0.4f, -0.16f), 0.17f),
            new(new(0, 0.35f, 0.08f), 0.21f),
            new(new(0, 0.56f, 0.24f), 0.1f), new(new(0, 0.72f, 0.27f), 0.09f), new(new(0, 0.79f, 0.28f), 0));
        s.Blob(new Vector3(0, 0.81f, 0.27f), 0.055f, 0.07f, 4, Paint.Of(0xD8352A));
        s.Limb(4, Gold, 0, new(new(0, 0.7f, 0.33f), 0.035f), new(new(0, 0.68f, 0.45f), 0));
        // The legs start 0.1 below zero and end at 0.2, inside the body, so neither end is left in
        // the open.
        foreach (float side in (float[])[-0.07f, 0.07f])
            s.Limb(3, Gold, 0, new(new(side, -0.1f, 0), 0.015f), new(new(side, 0.2f, 0), 0.02f));
    }
}
