namespace FireRescue.Game.Menu;

/// <summary>What the menu asks of the appearance store when its panel opens.</summary>
public interface IAppearanceStore
{
    /// <summary>Applies stored ownership and choices to the store's items.</summary>
    void CheckAppearanceItems();
}
