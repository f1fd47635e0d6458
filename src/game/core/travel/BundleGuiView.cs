namespace Savannah.Game.Core;

/// <summary>A row of the portal's list of locations. The list puts a downloaded location's picture on it.</summary>
public sealed class BundleGuiView : BundleRow;
