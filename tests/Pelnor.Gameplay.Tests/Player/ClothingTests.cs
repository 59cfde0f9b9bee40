/*
 * Dresses a character model from the catalogue and from the saved garment IDs, and checks which
 * meshes and objects show. Character follows Player.currentCharacter, and Dress instantiates that
 * character's source, so a test sets the character and the saved IDs first and calls Dress after.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

public sealed class ClothingTests : DataTest
{
    public ClothingTests() => LaunchAndLoad();

    private static CharacterModel Character => Data.CurrentCharacter!;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_garment_of_the_catalogue_shows_on_its_character(int characterId)
    {
        Player.currentCharacter = characterId;
        var model = Dress();

        Check(Character.ListHat!, model.SetHat);
        Check(Character.ListShirt!, model.SetShirtObject);
        Check(Character.ListPant!, model.SetPantObject);

        void Check(List<CharacterCustomModel> items, Action<int> wear)
        {
            foreach (var item in items)
            {
                wear(item.ID);
                // Collects the meshes on show, then asks for the one item among them. Single also
                // fails when the garment worn before still shows beside the new one.
                var shown = model.Object.GetAllInChildren<MeshRenderer>().ConvertAll(part => part.Mesh);
                Assert.Same(item, Assert.Single(items, other => shown.Contains(other.Mesh)));
            }
        }
    }

    [Fact]
    public void Loading_undoes_a_preview_and_a_saved_0_takes_the_hat_off()
    {
        (Character.HatID, Character.ShirtID) = (0, 3);
        var model = Dress();
        model.LoadPreset(hatID: 2, shirtID: 5);
        // SetHat(0) leaves the previewed hat on; it is loading a saved 0 that clears the mesh.
        model.SetHat(0);
        Assert.NotNull(model._hatMesh!.Mesh);

        model.LoadPresetFormSave();

        Assert.Null(model._hatMesh.Mesh);
        Assert.Equal(3, Worn(model.shirtItems));
    }

    [Fact]
    public void What_cannot_be_worn_leaves_the_model_as_it_is()
    {
        (Character.HatID, Character.ShirtID, Character.PantID) = (2, 2, 2);
        var model = Dress();
        var hat = model._hatMesh!.Mesh;
        Character.ListShirt = null;
        // Each garment fails in its own way: hat 99, no shirt list to search, and a model one pant
        // object short. SetHat(3) is then stopped by useAccessory alone.
        model.pantItems.RemoveAt(model.pantItems.Count - 1);

        model.LoadPreset(hatID: 99, pantID: Data.TotalPant, shirtID: 4);
        model.useAccessory = false;
        model.SetHat(3);

        // Hat 2 is held as _hatID 1, while shirt 2 is held as _shirtID 2.
        Assert.Equal((1, hat), (model._hatID, model._hatMesh.Mesh));
        Assert.Equal((2, 2, 2), (model._shirtID, Worn(model.shirtItems), Worn(model.pantItems)));
    }

    [Fact]
    public void The_stand_holds_one_model_and_hands_it_the_particles()
    {
        var stand = Spawn(new CharacterCustomController { unlockParticle = Spawn(new ParticleSystem()) });
        stand.charPos = stand.Transform;

        stand.SpawnCharacter(Figures.Display(1));
        stand.SpawnCharacter(Figures.Display(2));
        RunFrames();

        var model = Assert.Single(stand.Object.GetAllInChildren<CharacterCustomize>());
        Assert.Same(stand.unlockParticle, model.unlockParticle);
    }

    private static CharacterCustomize Dress() => Character.Source!.Instantiate().Require<CharacterCustomize>();

    /// <summary>
    /// Single throws unless exactly one garment object is active, so this also checks that no two
    /// are worn at once.
    /// </summary>
    private static int Worn(List<CharacterCustomItem> garments) => garments.Single(item => item.Object.Active).ID;
}
