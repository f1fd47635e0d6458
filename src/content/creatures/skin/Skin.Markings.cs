namespace Savannah.Content;

/// <summary>The edge of a marking: above zero inside it, below zero outside.</summary>
internal delegate float Border(SkinPoint point);

internal sealed partial class Skin
{
    /// <summary>A border this close to a corner goes through it, which saves a sliver of a facet.</summary>
    private const float SnapFraction = 0.1f;

    /// <summary>The points of a region as they are now, each once.</summary>
    public SkinPoint[] PointsOf(Region region) =>
    [
        .. _facets.Where(facet => region.HasFlag(facet.Region))
            .SelectMany(facet => facet.Corners).Distinct().Select(corner => _points[corner]),
    ];

    /// <summary>Paints what lies inside all the borders, cutting facets so that the edge is crisp.</summary>
    public void Mark(Dye dye, Region region, params Border[] borders) => Mark(dye, region, null, borders);

    /// <param name="over">The only dye to cover, or null for any.</param>
    public void Mark(Dye dye, Region region, Dye? over, params Border[] borders)
    {
        List<Facet> inside =
            _facets.FindAll(facet => (facet.Region & region) != 0 && (over ?? facet.Dye) == facet.Dye);
        foreach (Border border in borders)
            inside.RemoveAll(facet => !Reaches(facet, border));
        foreach (Border border in borders)
            inside = Clip(inside, border);
        foreach (Facet facet in inside)
            facet.Dye = dye;
    }

    /// <summary>Paints a round spot about a corner of the skin.</summary>
    public void Spot(Vector3 centre, float radius)
    {
        Border border = point => radius - Vector3.Distance(point.Position, centre);
        List<Facet> touched = _facets.FindAll(facet => facet.Dye is Dye.Fur or Dye.Stripe && Reaches(facet, border));
        foreach (Facet facet in Clip(touched, border, rounded: true))
            facet.Dye = facet.Dye == Dye.Fur ? Dye.Spot : Dye.SpotOnStripe;
    }

    /// <summary>Paints the middle of facets, leaving a border of what was there.</summary>
    /// <param name="isWanted">Chooses the facets, by their middles.</param>
    public void Inset(Dye dye, Region region, Predicate<SkinPoint> isWanted)
    {
        foreach (Facet facet in _facets.FindAll(facet => region.HasFlag(facet.Region) && facet.Corners.Count == 4))
        {
            int[] outer = [.. facet.Corners];
            SkinPoint middle = SkinPoint.Lerp(Between(0, 1, 0.5f), Between(2, 3, 0.5f), 0.5f);
            if (!isWanted(middle))
                continue;

            // Each corner of the patch slides along its own side, so that the net is crooked.
            int[] inner =
                [.. outer.Select((corner, i) => Inner(corner, Between(i, (i + 1) % 4, Noise(_points.Count) * 0.3f)))];
            for (int i = 0; i < 4; i++)
                _facets.Add(facet with { Corners = [outer[i], outer[(i + 1) % 4], inner[(i + 1) % 4], inner[i]] });
            facet.Corners.Clear();
            facet.Corners.AddRange(inner);
            facet.Dye = dye;

            SkinPoint Between(int from, int to, float t) => SkinPoint.Lerp(_points[outer[from]], _points[outer[to]], t);

            int Inner(int corner, SkinPoint rim) => Add(SkinPoint.Lerp(rim, middle, 0.17f), standIn: corner);
        }
    }

    private bool Reaches(Facet facet, Border border)
    {
        foreach (int corner in facet.Corners)
        {
            if (border(_points[corner]) > 0)
                return true;
        }

        return false;
    }

    /// <summary>Cuts facets along a border, and returns the pieces inside it.</summary>
    private List<Facet> Clip(List<Facet> facets, Border border, bool rounded = false)
    {
        Dictionary<int, float> depths = [];
        foreach (int corner in facets.SelectMany(facet => facet.Corners))
            depths[corner] = border(_points[corner]);

        foreach ((int inner, int outer) in Crossings(facets, depths))
        {
            float t = depths[inner] / (depths[inner] - depths[outer]);
            if (t < SnapFraction)
                depths[inner] = 0;
            else if (t > 1 - SnapFraction)
                depths[outer] = 0;
        }

        Dictionary<(int, int), int> cuts = [];
        foreach ((int inner, int outer) in Crossings(facets, depths))
        {
            if (cuts.ContainsKey((inner, outer)))
                continue;

            float t = depths[inner] / (depths[inner] - depths[outer]);
            int cut = Add(SkinPoint.Lerp(_points[inner], _points[outer], t), standIn: t < 0.5f ? inner : outer);
            cuts[(inner, outer)] = cuts[(outer, inner)] = cut;
            depths[cut] = 0;
        }

        // Both facets at a cut edge take the new corner, marked or not, or the skin would crack as it bends.
        foreach (Facet facet in cuts.Count > 0 ? _facets : [])
        {
            List<int> corners = facet.Corners;
            for (int i = corners.Count - 1; i >= 0; i--)
            {
                if (cuts.TryGetValue((corners[i], corners[(i + 1) % corners.Count]), out int cut))
                    corners.Insert(i + 1, cut);
            }
        }

        return facets.FindAll(facet => KeepInside(facet, depths, rounded));
    }

    private static IEnumerable<(int Inner, int Outer)> Crossings(List<Facet> facets, Dictionary<int, float> depths)
    {
        foreach (List<int> corners in facets.Select(facet => facet.Corners))
        {
            for (int i = 0; i < corners.Count; i++)
            {
                int a = corners[i], b = corners[(i + 1) % corners.Count];
                if (depths[a] * depths[b] < 0)
                    yield return depths[a] > 0 ? (a, b) : (b, a);
            }
        }
    }

    /// <summary>Splits each run of outside corners off as a facet of its own; false when nothing is inside.</summary>
    private bool KeepInside(Facet facet, Dictionary<int, float> depths, bool rounded)
    {
        List<int> corners = facet.Corners;
        int start = corners.FindIndex(corner => depths[corner] > 0);
        if (start < 0)
            return false;

        int[] round = [.. corners[start..], .. corners[..start]];
        corners.Clear();
        for (int i = 0; i < round.Length; i++)
        {
            int from = i;
            while (depths[round[i]] < 0)
                i++;
            if (i > from)
            {
                int[] bow = rounded ? [Bow(round[0], round[from - 1], round[i])] : [];
                _facets.Add(facet with { Corners = [.. bow, .. round[(from - 1)..(i + 1)]] });
                corners.AddRange(bow);
            }

            corners.Add(round[i]);
        }

        return true;
    }

    /// <summary>A point that bends a straight cut into an arc about a centre.</summary>
    private int Bow(int centre, int from, int to) =>
        Add(SkinPoint.Lerp(_points[centre], SkinPoint.Lerp(_points[from], _points[to], 0.5f), 1.35f), standIn: centre);
}
