/*
 * Sculpts a temple, lone columns, standing stones and a giant's skeleton, mostly from tapering
 * blocks. Temple is the largest: it lays the paving, then places walls, towers, columns and a
 * shrine around a court centred on the origin, with its measures tied to CourtReach and
 * DoorwayWidth. The visible shapes and the solids are added separately, and the solids are
 * simpler, so a change to one needs a matching change to the other. Far sculptures leave out the
 * paving and the court's columns and draw each wall as one block.
 */
using static Savannah.Content.Sculpture;

namespace Savannah.Content;

/// <summary>What was left behind long ago: masonry and bones.</summary>
internal static class Ruins
{
    /// <summary>From the middle of the temple's court to the middle of each wall, in metres.</summary>
    private const float CourtReach = 14;

    /// <summary>
    /// The clear width between the feet of the two gate towers; their places and the lintel are
    /// worked out from it.
    /// </summary>
    private const float DoorwayWidth = 5;
    /// <summary>
    /// The height of one layer of wall blocks; a full wall is four of them, or 4.8 m.
    /// </summary>
    private const float Course = 1.2f;

    private static readonly Paint Masonry = Paint.Of(0xCBA572, 0xE2C694) with { Grain = 0.02f };
    private static readonly Paint Ochre = Paint.Of(0xB5573A, 0xC87048);
    private static readonly Paint Turquoise = Paint.Of(0x35A8A0);
    private static readonly Paint Gold = Paint.Of(0xF2B632, 0xFFD862);

    /// <summary>A walled court with a doorway toward +z, and a stepped shrine behind it.</summary>
    public static void Temple(ScenerySculpture s)
    {
        if (!s.IsFar)
            Pave(s);
        foreach (float side in (float[])[-1, 1])
        {
            Wall(s, new Vector3(side * CourtReach, 0, 0), Vector3.Forward, CourtReach * 2);
            // Runs from 7 to 14 m out. The gate tower beside it covers 2.5 to 7.3 m, so the two
            // overlap and exactly the doorway's 5 m stays free.
            Wall(s, new Vector3(side * 10.5f, 0, CourtReach), Vector3.Right, 7);
            Tower(s, new Vector3(side * (DoorwayWidth / 2 + 2.4f), 0, CourtReach), new Vector3(4.8f, 8.5f, 3.6f));
            Tower(s, new Vector3(side * CourtReach, 0, CourtReach), new Vector3(3, 6, 3));
            Tower(s, new Vector3(side * CourtReach, 0, -CourtReach), new Vector3(3, 6, 3));
            // Three columns to a side, at -8, 0 and 8. The far test sits in the loop condition, so
            // a far temple draws no heights for them either.
            for (float z = -8; z <= 8 && !s.IsFar; z += 8)
                Column(s, new Vector3(side * 10, 0, z), s.Between(3, 6.5f));
        }

        Wall(s, new Vector3(0, 0, -CourtReach), Vector3.Right, CourtReach * 2);
        // The lintel is 7.4 m wide over a gap of 5, so it reaches 1.2 m into each tower, and it
        // leaves 5.2 m of headroom.
        s.Block(new Vector3(0, 5.2f, CourtReach), new Vector3(DoorwayWidth + 2.4f, 1.5f, 2.6f), Masonry);
        s.Block(new Vector3(0, 6.7f, CourtReach), new Vector3(DoorwayWidth + 2.4f, 0.4f, 3), Ochre);
        s.Blob(new Vector3(0, 5.95f, CourtReach + 1.2f), 0.62f, 0.66f, 8, Gold);
        // The shrine is 17 m deep, so its front lies 14.5 m behind the middle of the court, just
        // inside the thickness of the back wall.
        Shrine(s, new Vector3(0, 0, -CourtReach - 9));
    }

    public static void BrokenColumn(ScenerySculpture s) => Column(s, default, s.Between(1.6f, 6));

    public static void StandingStone(ScenerySculpture s)
    {
        float height = s.Between(4.2f, 6);
        var stone = Paint.Of(0xAA9678, 0xC8B696).Shaded(s.Between(0.9f, 1.1f));
        s.Block(Vector3.Down, new Vector3(2.7f, height * 0.6f + 1, 1.6f), stone, 0.94f, 0.09f);
        // The painted band hides the joint. At height 5 the lower block ends at 3 m, the upper
        // starts at 3.25 and the band covers 2.8 to 3.4.
        s.Block(Vector3.Up * (height * 0.6f - 0.2f), new Vector3(2.85f, 0.6f, 1.8f), Ochre.Shaded(0.85f), 1, 0.05f);
        s.Block(Vector3.Up * (height * 0.6f + 0.25f), new Vector3(2.5f, height * 0.4f, 1.5f), stone, 0.62f, 0.11f);
        s.SolidBox(Vector3.Down, new Vector3(2.7f, height + 1, 1.6f));
    }

    /// <summary>The ribs, skull and tusks of a giant.</summary>
    public static void Skeleton(ScenerySculpture s)
    {
        var bone = Paint.Of(0xE2D6BA, 0xF6EEDA);
        s.Limb(5, bone, 0.15f, new(new(0, -0.3f, -6), 0.12f), new(new(0, 2.5f, -3), 0.24f), new(new(0, 3.5f, 0), 0.28f),
            new(new(0, 3, 2.4f), 0.26f), new(new(0, 1.2f, 4.2f), 0.24f));
        s.Blob(new Vector3(0, 0.7f, 4.8f), 1.25f, 1.3f, 7, bone);
        s.SolidPost(new Vector3(0, 0, 4.8f), 1.2f, 2);
        foreach (float side in (float[])[-1, 1])
        {
            // Gives five pairs of ribs, from -2.4 to 2.4. The limit of 2.5 leaves room for
            // rounding in the repeated addition, which could otherwise drop the last pair.
            for (float z = -2.4f; z < 2.5f; z += 1.2f)
            {
                // Follows the sag of the spine: 3.45 m at the middle, about 2.72 at the rear rib
                // and 2.91 at the front one.
                float top = 3.45f - z * z * 0.11f + z * 0.04f;
                s.Limb(4, bone, 0.05f, new(new(0, top, z), 0.15f), new(new(side * 1.4f, top * 0.85f, z), 0.17f),
                    new(new(side * 2.1f, top * 0.42f, z), 0.14f), new(new(side * 1.8f, -0.5f, z), 0.08f));
            }

            // One upright box stands for all the ribs of a side. The inner faces are 1.75 m out,
            // so an animal can run through the chest along a way 3.5 m wide.
            s.SolidBox(new Vector3(side * 1.95f, 0, 0), new Vector3(0.4f, 2.5f, 5));
            s.Blob(new Vector3(side * 0.72f, 1.1f, 5.45f), 0.3f, 0.32f, 5, Paint.Of(0x4A3A2C));
            s.Limb(5, bone, 0, new(new(side * 0.5f, 0.4f, 5.5f), 0.25f), new(new(side * 1.1f, 0.25f, 7), 0.21f),
                new(new(side * 1.2f, 0.9f, 8.2f), 0.14f), new(new(side * 0.8f, 1.9f, 8.7f), 0));
        }
    }

    private static void Pave(ScenerySculpture s)
    {
        // Half is a little under half a slab, which leaves a joint of 0.14 m between neighbours.
        const float Slab = 2.5f, Half = Slab / 2 - 0.07f;
        for (int row = -5; row <= 10; row++)
        {
            // Beyond row 5, at 12.5 m, the floor narrows from eleven slabs to three and becomes a
            // path out through the doorway.
            int reach = row > 5 ? 1 : 5;
            for (int column = -reach; column <= reach; column++)
            {
                // About a fifth of the slabs are missing, but the middle column is kept whole and
                // takes no random draw here.
                if (column != 0 && s.Between(0, 1) < 0.2f)
                    continue;

                var centre = new Vector3(column * Slab, 0.04f, row * Slab);
                // Picks out a diamond of eight ochre slabs round the centre, such as (2, 0) and
                // (1, 1).
                Paint paint = Math.Abs(row)
                    + Math.Abs(column) == 2 ? Ochre.Shaded(0.85f) : Masonry.Shaded(s.Between(0.8f, 0.95f));
                s.Quad(centre + new Vector3(-Half, 0, -Half), centre + new Vector3(-Half, 0, Half),
                    centre + new Vector3(Half, 0, Half), centre + new Vector3(Half, 0, -Half), paint);
            }
        }
    }

    private static void Wall(ScenerySculpture s, Vector3 middle, Vector3 along, float length)
    {
        const float Thickness = 1.4f;
        // A wall of 28 m gets 8 blocks to a course and one of 7 m gets 2. A length under 3.4 m
        // would give none, leaving a solid with nothing to see near by.
        int blocks = (int)(length / 3.4f);
        // Works only when along is the positive unit x or z axis: (1, 0, 0) leaves (0, 0, 1.4). A
        // negative axis would add to the thickness instead of cancelling out.
        Vector3 across = (new Vector3(1, 0, 1) - along) * Thickness;
        s.SolidBox(middle, along * length + across + Vector3.Up * Course * 4);
        if (s.IsFar)
        {
            s.Block(middle, along * length + across + Vector3.Up * Course * 3.6f, Masonry.Shaded(0.94f));
            return;
        }

        for (int i = 0; i < blocks; i++)
        {
            // Centres the blocks on the middle of the wall: with 8 in 28 m they run from -12.25 to
            // 12.25 m in steps of 3.5.
            Vector3 foot = middle + along * length * ((i + 0.5f) / blocks - 0.5f) + Vector3.Down * 0.1f;
            // About a third of the stacks lose their top course, which makes the crumbled outline.
            // The solid keeps its full height.
            int courses = s.Between(0, 1) < 0.35f ? 3 : 4;
            for (int course = 0; course < courses; course++)
            {
                // The extra 0.1 m of length and 0.08 m of height make neighbouring blocks overlap.
                Vector3 size =
                    along * (length / blocks + 0.1f) + across * s.Between(0.9f, 1.1f) + Vector3.Up * (Course + 0.08f);
                s.Block(foot + Vector3.Up * Course * course, size, Masonry.Shaded(s.Between(0.84f, 1.04f)));
            }
        }
    }

    private static void Tower(ScenerySculpture s, Vector3 foot, Vector3 size)
    {
        s.Block(foot + Vector3.Down * 0.1f, size, Masonry, 0.8f);
        // The body tapers to 0.8 and is about 0.85 of its width at this height, so a band of 0.88
        // stands out just enough to be seen.
        s.Block(foot + Vector3.Up * size.Y * 0.76f, (size * 0.88f) with { Y = 0.45f }, Turquoise, 1, 0.01f);
        s.Block(foot + Vector3.Up * (size.Y - 0.2f), (size * 0.82f) with { Y = 0.7f }, Ochre, 1.2f);
        s.SolidBox(foot, size);
    }

    private static void Shrine(ScenerySculpture s, Vector3 foot)
    {
        const int Steps = 5;
        const float Rise = 2.8f;
        // The solid is a plain box as high as two steps, 5.6 m, while the visible steps climb to
        // about 14 m.
        s.SolidBox(foot, new Vector3(22, Rise * 2, 17));
        for (int step = 0; step < Steps; step++)
        {
            var size = new Vector3(22 - step * 3.6f, Rise, 17 - step * 2.6f);
            s.Block(foot + Vector3.Up * (step * Rise - 0.2f), size, Masonry.Shaded(0.9f + step * 0.03f), 0.93f, 0.08f);
            s.Block(foot + Vector3.Up * ((step + 1) * Rise - 0.5f), (size * 0.96f) with { Y = 0.4f },
                step % 2 == 0 ? Ochre : Masonry);
        }

        // Level with the upper face of the last trim, 13.9 m above the foot, so the tower stands
        // on it.
        Vector3 summit = foot + Vector3.Up * (Steps * Rise - 0.1f);
        Tower(s, summit, new Vector3(4.6f, 4, 4.2f));
        s.Block(summit + Vector3.Forward * 1.7f, new Vector3(1.5f, 2.5f, 0.9f), Paint.Of(0x3A2A20), 0.8f);
        // A taper of 0 brings the gold block to a point, which makes it a pyramid.
        s.Block(summit + Vector3.Up * 4.4f, new Vector3(3, 3.2f, 3), Gold, 0, 0);
    }

    private static void Column(ScenerySculpture s, Vector3 foot, float height)
    {
        const float WholeHeight = 4.8f;
        s.Block(foot + Vector3.Down * 0.4f, new Vector3(1.6f, 0.85f, 1.6f), Masonry.Shaded(0.9f));
        s.Lathe(foot, 8, Masonry, 0.03f, (0.62f, 0.4f), (0.52f, height), (0, height + 0.25f));
        s.Lathe(foot, 8, Turquoise, 0, (0.56f, 1), (0.68f, 1.15f), (0.55f, 1.3f));
        // Only a column over 4.8 m still has its capital; a shorter one ends in the blunt cone of
        // the shaft and looks snapped off.
        if (height > WholeHeight)
            s.Block(foot + Vector3.Up * (height - 0.1f), new Vector3(1.1f, 0.6f, 1.1f), Ochre, 1.45f);
        s.SolidPost(foot, 0.8f, height);
    }
}
