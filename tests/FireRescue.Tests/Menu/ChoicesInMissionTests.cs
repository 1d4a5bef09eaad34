/*
 * Checks that choices stored by the menu reach the mission: the outfit as the firefighter's model,
 * the axe as the active object and the extinguisher as the colour of its skin part.
 */
using FireRescue.Engine.Rendering;
using FireRescue.Game.Content;
using FireRescue.Game.Foundation;
using FireRescue.Game.Menu;
using FireRescue.Game.Models;
using FireRescue.Tests.Game;

namespace FireRescue.Tests.Menu;

[Collection("game")]
public class ChoicesInMissionTests
{
    [Fact]
    public void TheNextMissionWearsTheChosenOutfitAxeAndSkin()
    {
        // The choices are handed over as setup to run before the mission starts. Each differs from
        // 0, so a mission that ignored them would fail.
        var f = Mission.Start(2, before: g =>
        {
            g.Store.SetInt(PrefKeys.characterselect, 3);
            g.Store.SetInt(PrefKeys.axeselect, 1);
            g.Store.SetInt(PrefKeys.extinguisherselect, 4);
        });
        var ff = Mission.Gm.CurrentCharacter!;
        Assert.Same(PeopleModels.Firefighter(3), ff.GetComponent<ModelRenderer>()!.Model);

        var pm = ff.GetComponent<FireRescue.Game.Mission.PlayerManager>()!;
        Assert.True(pm.Axes[1].ActiveSelf);
        Assert.False(pm.Axes[0].ActiveSelf);

        var ext = pm.Extinguisher!.GetComponentInChildren<ModelRenderer>(true)!;
        var skin = GameContent.Shipped.Items.Extinguishers[4].Body;
        Assert.Equal(skin, ext.ColorOf(ext.Model.IndexOf(AppearanceScript.SkinPart)));
    }
}
