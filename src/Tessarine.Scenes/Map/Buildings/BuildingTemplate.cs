/*
 * Supplies the buildings of the map in two halves. RegisterModels puts a template for each
 * operation into the catalog, and its model is assembled by Model, Stage and Picture from
 * measurements in a JSON file that is read on first need. Site makes the node side: the handler
 * with its upgrade animation and particles, around an empty root. Inside a model, an animator
 * picks the look for the level, and an unseen button passes presses on to the site above it.
 */
using System.Text.Json;
using Game.Core;
using Halvix.Engine.Content;

namespace Tessarine.Scenes.Map.Buildings;

/// <summary>The operations' buildings, and the site that each stands on.</summary>
internal static class BuildingTemplate
{
    /// <summary>
    /// Prefixes both the path of the models file and the catalog keys of the pictures, so the
    /// closing slash is needed.
    /// </summary>
    private const string FOLDER = "art/buildings/";
    private const float PRESSABLE_WIDTH = 190;
    /// <summary>
    /// Extends the pressable area below the ground point, to take in the front of the site.
    /// </summary>
    private const float PRESSABLE_BELOW_GROUND = 55;
    private const float OVERLAP_SECONDS = 0.08f;

    /// <summary>Puts each operation's model into the catalog, under the key that its design names.</summary>
    public static void RegisterModels()
    {
        // PublicationOnly does not cache an exception, so a failed read is tried again at the next
        // use.
        var models = new Lazy<Dictionary<string, BuildingModel>>(ReadModels, LazyThreadSafetyMode.PublicationOnly);
        // Runs from generator_1 to generator_9. An id absent from the file raises its error only
        // when that model is built, not here.
        foreach (var id in Enumerable.Range(1, MapLayout.ISLANDS).Select(number => $"generator_{number}"))
        {
            Catalog.Register($"Generators/{id}", new Template<SceneObject>(() => Model(models.Value[id]).Named($"{id} model")));
        }
    }

    /// <summary>
    /// The model's button looks for the site among its parents, so a model takes presses only when
    /// it stands beneath this handler.
    /// </summary>
    public static GeneratorAssetHandler Site(BuildingSite site)
    {
        // Only the root is squashed and stretched by the upgrade; sparkles and confetti are its
        // siblings and keep their shape.
        var root = Ui.Node();
        var confetti = Confetti();
        var animator = new Animator().OnTrigger(GeneratorAssetHandler.UPGRADE_TRIGGER, Tween.Sequence(
            Tween.Scale(root, new Vector2(1.06f, 0.86f), 0.2f),
            Tween.Scale(root, new Vector2(0.96f, 1.1f), 0.12f),
            Tween.Scale(root, 1, 0.45f, EaseCurve.EaseOutElastic)));

        return new GeneratorAssetHandler { Root = root, RootAnimator = animator, UpgradeParticles = confetti }
            .With(site, animator)
            .Containing(root, Sparkles(), confetti);
    }

    private static Dictionary<string, BuildingModel> ReadModels()
    {
        using var file = File.OpenRead(Path.Combine(Application.Host.ContentFolder, FOLDER, "models.json"));
        // Deserialize gives null only for a file whose whole content is the JSON literal null;
        // malformed JSON throws by itself.
        return JsonSerializer.Deserialize(file, BuildingModelsJson.Default.Models)
            ?? throw new InvalidDataException($"'{file.Name}' holds no models.");
    }

    private static SceneObject Model(BuildingModel model)
    {
        // Looks start hidden, so nothing shows until the level parameter is set. The level indexes
        // this array directly and must be below the number of stages.
        var looks = model.Stages.Select((stage, index) => Stage(model, stage).Named($"Stage {index}").Hidden()).ToArray();

        // A large picture takes a few frames to paint, and the island must not vanish meanwhile.
        var animator = new Animator().OnInteger(GeneratorAssetHandler.LEVEL_PARAMETER, level => Tween.Sequence(
            [Tween.Show(looks[level]), Tween.Delay(OVERLAP_SECONDS), .. looks.Except([looks[level]]).Select(Tween.Hide)]));
        return Ui.Node(looks).With(animator);
    }

    private static SceneObject Stage(BuildingModel model, BuildingModel.Stage stage)
    {
        // Reaches from 55 below the ground to the building's top: with GroundY 300 and Top 100 it
        // is 255 high.
        var pressable = new BuildingButton().Named("Building").Pivoted(Anchor.Bottom).At(0, -PRESSABLE_BELOW_GROUND)
            .Sized(PRESSABLE_WIDTH, model.GroundY - stage.Top + PRESSABLE_BELOW_GROUND);
        // Turns picture coordinates into offsets from the ground point, flipping y: with the
        // ground at (100, 200), a part at (120, 80) stands 20 to the right and 120 up.
        var parts = stage.Parts.Select(part => Picture(part.Picture, part.PivotX, part.PivotY)
            .At(part.X - model.GroundX, model.GroundY - part.Y)
            .Scaled(part.Scale)
            .Moving(part.Motion, part.Amount, part.Period));

        return Ui.Node([Picture(stage.Picture, model.GroundX, model.GroundY), .. parts, pressable]);
    }

    private static Image Picture(string file, float pivotX, float pivotY)
    {
        // Pivots are fractions counted from the bottom: in a picture 200 by 400, the point (100,
        // 300) becomes (0.5, 0.25).
        var sprite = Catalog.Sprite(FOLDER + file);
        return Ui.Box(sprite).Sized(sprite.Size.X, sprite.Size.Y)
            .Pivoted(new Vector2(pivotX / sprite.Size.X, 1 - (pivotY / sprite.Size.Y)));
    }

    /// <summary>They rise only from a building at work.</summary>
    private static SceneObject Sparkles() => Ui.Node(
        Ui.Icon("sparkle", 20).At(-72, 25).Moving(Movement.Rise, 60, 2.3f),
        Ui.Icon("sparkle", 16).At(-15, 70).Moving(Movement.Rise, 60, 2.9f),
        Ui.Icon("sparkle", 22).At(68, 35).Moving(Movement.Rise, 70, 2.6f));

    private static ParticleSystem Confetti() => new ParticleSystem
    {
        Burst = 60,
        Colors = [Palette.Coin, Palette.Gem, Palette.Xp, Palette.Go, Palette.Paper],
        ParticleSize = new Vector2(13, 8),
        Speed = (260, 620),
        Spread = 110,
        Gravity = 620,
        Drag = 1.6f,
        Spin = 540,
        Lifetime = (0.9f, 1.5f),
    }.Sized(130, 40).At(0, 20);
}
