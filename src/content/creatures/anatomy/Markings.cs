namespace Savannah.Content;

/// <summary>The patterns of coats.</summary>
internal static class Markings
{
    extension(Figure figure)
    {
        /// <summary>A pale underside, up to a <see cref="SkinPoint.Rise"/>.</summary>
        public void Belly(float rise = -0.5f, Region region = Region.Torso | Region.Neck)
        {
            // Unless it runs on under the tail, it stops short of the rump, where it would show from behind.
            float start = region.HasFlag(Region.Tail) ? -2 : 0.06f;
            figure.Skin.Mark(Dye.Belly, region, Dye.Fur, point => rise - point.Rise, point => point.Along - start);
        }

        /// <summary>Colours the legs up to a height.</summary>
        public void Socks(float height) => figure.Skin.Mark(Dye.Socks, Region.Legs, Dye.Fur, point => height - point.Y);

        /// <summary>Colours the face beyond a fraction of the muzzle's length.</summary>
        public void Muzzle(float from, Dye dye = Dye.Muzzle)
        {
            float z = figure.Plan.Head.Skull.Z + figure.Plan.Head.Muzzle.Z * from;
            figure.Skin.Mark(dye, Region.Face, Dye.Fur, point => figure.InHead(point).Z - z);
        }

        /// <summary>
        /// Even bands across a region: one for each whole number that <paramref name="phase"/> passes.
        /// </summary>
        public void Bands(Region region, Border phase, float share = 0.5f, Dye dye = Dye.Stripe)
        {
            float[] phases = [.. figure.Skin.PointsOf(region).Select(point => phase(point))];
            for (int band = (int)MathF.Floor(phases.Min()); band < phases.Max(); band++)
            {
                int start = band;
                figure.Skin.Mark(
                    dye, region, Dye.Fur, point => phase(point) - start, point => start + share - phase(point));
            }
        }

        /// <summary>Stripes that hang from the spine and narrow to a point on each flank.</summary>
        /// <param name="width">Half a stripe's width at the spine, as a part of <see cref="SkinPoint.Along"/>.</param>
        /// <param name="reach">The <see cref="SkinPoint.Rise"/> at which the longest end.</param>
        public void Stripes(float from, float to, int count, float width, float reach)
        {
            for (int i = 0; i < count; i++)
            {
                float along = float.Lerp(from, to, i / (count - 1f)), end = reach + i % 2 * 0.35f;
                figure.Skin.Mark(
                    Dye.Stripe, Region.Torso | Region.Neck, Dye.Fur,
                    point => Half(point) - Off(point), point => Half(point) + Off(point));

                float Half(SkinPoint point) => width * (point.Rise - end) / (1 - end);

                float Off(SkinPoint point) => point.Along - along + (1 - point.Rise) * width * 1.2f;
            }
        }

        /// <summary>
        /// A patch on each facet above a height, the underside apart, with a net of fur left between them.
        /// </summary>
        public void Patches(Region region, float above) =>
            figure.Skin.Inset(Dye.Spot, region, middle => middle.Y > above && middle.Rise > -0.8f);

        /// <summary>Scatters round spots over some of the given points, keeping them apart.</summary>
        public void Spots(IEnumerable<SkinPoint> places, float radius, float spacing)
        {
            List<Vector3> taken = [];
            foreach ((_, (Vector3 centre, _, _, _)) in places.Index().OrderBy(place => Skin.Noise(place.Index)))
            {
                if (taken.Exists(other => Vector3.Distance(other, centre) < spacing))
                    continue;

                figure.Skin.Spot(centre, radius * (0.75f + 0.5f * Skin.Noise(taken.Count)));
                taken.Add(centre);
            }
        }
    }
}
