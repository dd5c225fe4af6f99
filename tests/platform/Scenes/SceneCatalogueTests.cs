/*
 * Checks the rules of the scene catalogue, alone and through a Runtime's scene loader. A planned
 * scene can be looked up but not loaded, and a build index, once taken, refuses a second scene.
 */
namespace Ragbow.Platform.Tests.Scenes;

public class SceneCatalogueTests
{
    [Fact]
    public void A_planned_scene_is_known_by_name_but_loading_it_fails_and_the_current_scene_stays()
    {
        var catalogue = new SceneCatalogue()
            .Add(1, "Arena", rt => rt.CreateObject("Floor"))
            .AddPlanned(2, "Shop");
        var runtime = new Runtime(new RuntimeOptions { Scenes = catalogue });
        runtime.Scenes.LoadNow(1);

        Assert.True(catalogue.TryGet(2, out var shop));
        Assert.Equal("Shop", shop.Name);
        Assert.False(shop.IsBuilt);
        var asked = Assert.Throws<InvalidOperationException>(() => runtime.Scenes.Load(2));
        Assert.Equal("Scene 2 (Shop) is not built yet.", asked.Message);
        Assert.Throws<InvalidOperationException>(() => runtime.Scenes.LoadNow(2));
        // A load left pending by the refused calls would be carried out in this tick, so the
        // checks after it show that neither call left anything behind.
        runtime.Tick(1.0 / 120, new InputFrame());

        Assert.False(runtime.Scenes.LoadPending);
        Assert.Equal(1, runtime.Scenes.ActiveIndex);
        Assert.Equal("Floor", Assert.Single(runtime.Objects).Name);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_build_index_holds_one_scene_built_or_planned(bool firstBuilt, bool secondBuilt)
    {
        var catalogue = new SceneCatalogue();
        void Put(bool built, string name)
        {
            if (built) catalogue.Add(3, name, _ => { });
            else catalogue.AddPlanned(3, name);
        }
        Put(firstBuilt, "First");

        // The second entry must throw whichever way the two are mixed, and the lookup then shows
        // that the failed call did not replace the first.
        Assert.Throws<InvalidOperationException>(() => Put(secondBuilt, "Second"));
        Assert.True(catalogue.TryGet(3, out var kept));
        Assert.Equal("First", kept.Name);
    }
}
