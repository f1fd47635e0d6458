using System.Reflection;

namespace Savannah.Content.Tests;

/// <summary>
/// Looks through objects, active or not, for links, terms, sprites and clip events that lead nowhere, and for texts
/// that don't fit their place.
/// </summary>
internal sealed class Inspector
{
    private readonly NullabilityInfoContext _nullability = new();
    private readonly Dictionary<Type, PropertyInfo[]> _requiredLinks = [];

    public SortedSet<string> Faults { get; } = [];

    public void AddErrors(string where, IEnumerable<string> errors) =>
        Faults.UnionWith(errors.Select(error => $"{where}: {error}"));

    public void Inspect(IEnumerable<SceneObject> roots)
    {
        List<Component> components =
            [.. roots.SelectMany(root => root.GetAllInChildren<Component>(includeInactive: true))];
        foreach (Component component in components)
            AddErrors(component.ToString(), UnsetLinks(component).Concat(LooseEnds(component)));
        FindCutTexts([.. components.OfType<Label>().Where(label => label.Term is { Length: > 0 })]);
    }

    // In every language in turn, since a text that fits in one may run out of room in another.
    private void FindCutTexts(List<Label> labels)
    {
        string shown = Localization.Language;
        foreach (string language in Localization.Languages)
        {
            Localization.Language = language;
            foreach (Label label in labels.Where(label => label.IsTruncated))
                AddErrors(label.ToString(), [$"'{label.Term}' doesn't fit in '{language}'"]);
        }

        Localization.Language = shown;
    }

    private static IEnumerable<string> LooseEnds(Component component) => component switch
    {
        Label { Term: { Length: > 0 } term } when !Localization.Has(term) => [$"no term '{term}'"],

        // Null leaves the text to code; an empty term is a caption forgotten, and shows nothing.
        Label { Term: "" } => ["an empty term"],
        Sprite { IsArtMissing: true } sprite => [$"no sprite '{sprite.SpriteName}'"],
        Animator animator => LooseEnds(animator),
        _ => [],
    };

    private static IEnumerable<string> LooseEnds(Animator animator)
    {
        foreach (string target in animator.FindMissingTargets())
            yield return $"nothing named '{target}' to animate";

        // A model that is only for show listens to nothing; one that listens must answer every event.
        if (animator.Get<IClipEventReceiver>() is null)
            yield break;

        foreach (string name in animator.FindUnansweredEvents())
            yield return $"nothing answers the clip event '{name}'";
    }

    private IEnumerable<string> UnsetLinks(Component component) => RequiredLinks(component.GetType())
        .Where(link => link.GetValue(component) is null)
        .Select(link => $"{link.Name} is not set");

    /// <summary>A link is required when it is a setting whose type doesn't allow null.</summary>
    private PropertyInfo[] RequiredLinks(Type type)
    {
        if (_requiredLinks.TryGetValue(type, out PropertyInfo[]? known))
            return known;

        return _requiredLinks[type] = Array.FindAll(
            type.GetProperties(BindingFlags.Instance | BindingFlags.Public),
            property => property is { SetMethod.IsPublic: true, PropertyType.IsValueType: false }
                && !property.IsDefined(typeof(NotCopiedAttribute))
                && _nullability.Create(property).ReadState == NullabilityState.NotNull);
    }
}
