/*
 * Makes the elder a species of his own, from the male bolgrith plan with other eyes, details and
 * coat, and gives him the animator graph that the cut-scene's model runs on. The coat must stay
 * above the species, since static initialisers run in order. The graph is built when first read
 * and kept, and it moves between sitting and talking on the cut-scene player's triggers.
 */
namespace Savannah.Content;

/// <summary>Baraka, the grey old bolgrith who teaches the player.</summary>
internal static class Elder
{
    public const string Portrait = "portrait-elder";

    private static readonly Coat Grizzled = new("Grizzled", 0xB99A76, 0xF7EEDC)
    {
        Stripe = 0x8A6D50,
        Mane = 0xF1ECE2,
        Accent = 0x5A4433,
        Iris = 0xF5B73A,
        Horn = 0xC99548,
        Nose = 0x5C3A38,
    };

    public static Species Species { get; } = new("BolgrithElder", Bolgriths.MalePlan with
    {
        Eyes = new(0.036f, 33, 17, Slant: -6, Openness: 0.8f),
        Details = figure =>
        {
            // Setting Details replaces the male plan's callback, so the features shared with other
            // bolgriths have to be called for here.
            Bolgriths.Family(figure, fangs: 0.06f);
            Bolgriths.Mane(figure);
            figure.Horns(Dye.Horn, 0.045f,
                new(0.07f, 0.11f, 0.05f), new(0.12f, 0.24f, 0.02f), new(0.22f, 0.31f, -0.05f),
                new(0.33f, 0.28f, -0.08f), new(0.39f, 0.19f, -0.02f), new(0.38f, 0.12f, 0.07f));
            // The beard hangs 0.24 down from the chin and is tied to the jaw, so it wags as he
            // talks.
            Vector3 chin = figure.OnHead(0, -0.12f, 0.17f);
            figure.Skin.Spike(Dye.Mane, chin, figure.OnHead(0, -0.36f, 0.2f), 0.06f, 0.05f, Bone.Jaw);
            foreach (int side in Figure.BothSides)
            {
                Vector3 brow = figure.OnFace(side * 20, 38), tip = brow + new Vector3(side * 0.15f, -0.005f, 0.015f);
                figure.Skin.Spike(Dye.Mane, brow, tip, 0.024f, 0.024f, Bone.Head);
            }
        },
    }, Grizzled);

    /// <summary>Sits, and talks while the cut-scene player says so.</summary>
    public static AnimatorGraph Graph => field ??= new AnimatorGraph(graph =>
    {
        AnimatorState listening = graph.State("Sit", Species.Clips.Sit);
        AnimatorState talking = graph.State("Talk", Species.Clips.Talk);
        graph.FromAny(talking).On(CutScenePlayer.StartTalkTrigger).Over(0.2f);
        graph.FromAny(listening).On(CutScenePlayer.EndTalkTrigger).Over(0.35f);
    });
}
