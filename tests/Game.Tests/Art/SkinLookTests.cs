/*
 * Checks the tables of phone, charger and wire looks and the models, materials and pictures made
 * from them. Table tests read SkinLooks directly. Tests of built models register ArtContent on a
 * Runtime, build inside a scene called "Level", load it and step a HeadlessHost once before
 * inspecting the objects. Picture tests count pixels with Hue, Near and Differing: the icon test
 * reads canvases painted once by the class fixture, while the silhouette test paints its own from
 * the recipes.
 */
using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.Rendering.Pictures;

namespace LastPercent.Game.Tests.Art;

/// <summary>
/// xUnit makes a new instance of this class for each test case but hands them all the same fixture,
/// so the icons are not painted again for each case.
/// </summary>
public sealed class SkinLookTests(SkinIconPaintings paintings) : IClassFixture<SkinIconPaintings>
{
    [Fact]
    public void The_shops_have_ordinary_skins_first_then_premium_ones_and_a_wire_for_every_charger()
    {
        Assert.True(SkinLooks.Phones.Count >= 8, $"{SkinLooks.Phones.Count} phone skins.");
        Assert.True(SkinLooks.Chargers.Count >= 6, $"{SkinLooks.Chargers.Count} charger skins.");
        Assert.True(SkinLooks.Wires.Count >= 4, $"{SkinLooks.Wires.Count} wires.");
        // A charger finds its wire by sharing its index, so a charger added without a wire at the
        // same place would break the pairing.
        Assert.Equal(SkinLooks.Chargers.Count, SkinLooks.Wires.Count);
        foreach (var premium in new[] { SkinLooks.Phones.Select(p => p.Premium).ToArray(), SkinLooks.Chargers.Select(c => c.Premium).ToArray() })
        {
            Assert.False(premium[0], "The first skin, the one a fresh install wears, must be an ordinary one.");
            Assert.Contains(true, premium);
            // False sorts before true, so a list equal to its own sorted copy has no ordinary skin
            // after a premium one: false, true, false would sort to false, false, true and fail.
            Assert.Equal(premium.OrderBy(p => p), premium);
        }

        // The prefix limits uniqueness to one kind: a phone and a charger may share an id, but two
        // phones may not.
        var ids = SkinLooks.Phones.Select(p => "phone " + p.Id).Concat(SkinLooks.Chargers.Select(c => "charger " + c.Id)).Concat(SkinLooks.Wires.Select(w => "wire " + w.Id)).ToArray();
        Assert.Equal(ids.Length, ids.Distinct(StringComparer.Ordinal).Count());
        // Phone and charger ids need a capital followed by at least one more letter, with no
        // digits, spaces or punctuation. Wire ids are not held to this.
        Assert.All(SkinLooks.Phones.Select(p => p.Id).Concat(SkinLooks.Chargers.Select(c => c.Id)), id => Assert.Matches("^[A-Z][A-Za-z]+$", id));
    }

    [Theory]
    [InlineData("phone", "Coral", 1)]
    [InlineData("phone", "Rainbow", 8)]
    [InlineData("charger", "White", 0)]
    [InlineData("charger", "Robot", 6)]
    public void Looks_are_found_by_id_at_their_shop_index(string kind, string id, int index)
    {
        var found = kind == "phone" ? SkinLooks.PhoneIndex(id) : SkinLooks.ChargerIndex(id);

        Assert.Equal(index, found);
        if (kind == "phone")
        {
            Assert.Same(SkinLooks.Phones[index], SkinLooks.Phone(id));
        }
        else
        {
            // The pairing is positional: the charger at index 6 must get the very object at index
            // 6 of the wires, not merely an equal one.
            Assert.Same(SkinLooks.Chargers[index], SkinLooks.Charger(id));
            Assert.Same(SkinLooks.Wires[index], SkinLooks.WireOf(SkinLooks.Chargers[index]));
        }
    }

    [Theory]
    [InlineData("coral")]
    [InlineData("")]
    [InlineData("Graphite ")]
    public void An_unknown_id_is_an_error_naming_it(string id)
    {
        // Ids are matched exactly, so a different case ("coral" for "Coral") or a trailing space
        // ("Graphite ") counts as unknown.
        var error = Assert.Throws<KeyNotFoundException>(() => SkinLooks.Phone(id));
        Assert.Contains($"'{id}'", error.Message, StringComparison.Ordinal);
        Assert.Throws<KeyNotFoundException>(() => SkinLooks.Charger(id));
    }

    [Fact]
    public void No_two_skins_of_a_kind_share_a_model()
    {
        // A cheap fingerprint: the vertex count, then the sum of all vertex colours to three
        // decimals. A recoloured copy of a shape differs in the second part. Identical meshes give
        // equal signatures, so a repeated signature is treated as a repeated model. The mesh must
        // carry vertex colours.
        static string Signature(Mesh mesh) =>
            $"{mesh.VertexCount}/{mesh.Colors!.Aggregate(Vector3.Zero, (s, c) => s + new Vector3(c.R, c.G, c.B)):F3}";

        var phones = SkinLooks.Phones.Select(p => Signature(PhoneModels.Body(p))).ToArray();
        var docks = SkinLooks.Chargers.Select(c => Signature(ChargerModels.Dock(c))).ToArray();
        // Wires are told apart by their material alone. One without a texture leaves the last part
        // blank, so two plain wires must differ in colour, specular or emission.
        var wires = SkinLooks.Wires.Select(w => PlugModels.WireMaterial(w)).Select(m => $"{m.Color}/{m.Specular}/{m.EmissionColor}/{m.Texture?.Name}").ToArray();

        Assert.Equal(phones.Length, phones.Distinct().Count());
        Assert.Equal(docks.Length, docks.Distinct().Count());
        Assert.Equal(wires.Length, wires.Distinct().Count());
    }

    /// <summary>
    /// Gives the theory one case per icon, so a failure names its icon and the remaining icons are
    /// still checked.
    /// </summary>
    public static TheoryData<string> Icons
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var phone in SkinLooks.Phones)
            {
                data.Add(phone.IconName);
            }

            foreach (var charger in SkinLooks.Chargers)
            {
                data.Add(charger.IconName);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Icons))]
    public void Each_icon_is_its_skins_model_in_its_colours_and_unlike_every_other_icon(string icon)
    {
        var phone = SkinLooks.Phones.FirstOrDefault(p => p.IconName == icon);
        var charger = SkinLooks.Chargers.FirstOrDefault(c => c.IconName == icon);
        // A name that no phone has must belong to a charger; a name found in neither list would
        // fail here with a null reference.
        var body = phone?.Body ?? charger!.Body;
        var picture = paintings[icon];

        // The body's colour, lit more or less, covers a good part of the picture.
        var opaque = 0;
        var inBody = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                // Transparent and partly transparent pixels are left out of both counts, so the
                // share of body colour is measured within the drawn shape and not the whole
                // canvas.
                if (picture.AlphaAt(x, y) < 0.99f)
                {
                    continue;
                }

                opaque++;
                // Both colours are scaled before comparing, so a shaded patch of the body still
                // counts, while parts in another hue do not.
                inBody += Near(Hue(picture.ColorAt(x, y)), Hue(body), 0.07f) ? 1 : 0;
            }
        }

        // The division is in whole pixels: a 128 by 128 picture needs more than 2048 opaque ones.
        Assert.True(opaque > picture.Width * picture.Height / 8, $"{icon} is nearly empty ({opaque} pixels).");
        // The bar is about 4% of the opaque pixels: with 5000 of them, more than 200 must have the
        // body's hue.
        Assert.True(inBody > opaque / 25, $"{icon} shows little of its body colour: {inBody} of {opaque} pixels.");

        // No other icon of the same kind is the same picture in another name.
        var kin = phone is not null ? SkinLooks.Phones.Select(p => p.IconName) : SkinLooks.Chargers.Select(c => c.IconName);
        // Phones are compared only with phones and chargers with chargers. Each pair is met twice,
        // once from either icon's case.
        foreach (var other in kin.Where(n => n != icon))
        {
            var differing = Differing(picture, paintings[other]);
            Assert.True(differing > 0.04f, $"{icon} looks like {other}: {differing:P1} of the pixels differ.");
        }
    }

    [Fact]
    public void Each_phone_has_a_white_silhouette_of_its_own_shape_for_the_opening_panel()
    {
        // The shared fixture holds only icons, so the masks are painted here. A repeated mask name
        // would make ToDictionary throw.
        var masks = SkinLooks.Recipes().Where(r => r.Name.StartsWith(PhoneLook.MASK_PREFIX, StringComparison.Ordinal)).ToDictionary(r => r.Name, r => r.Paint());
        // Comparing sorted names catches both a phone without a mask recipe and a mask recipe that
        // belongs to no phone.
        Assert.Equal(SkinLooks.Phones.Select(p => p.MaskName).Order(), masks.Keys.Order());
        foreach (var (name, mask) in masks)
        {
            var opaque = 0;
            for (var y = 0; y < mask.Height; y++)
            {
                for (var x = 0; x < mask.Width; x++)
                {
                    var c = mask.ColorAt(x, y);
                    if (c.A > 0.99f)
                    {
                        opaque++;
                        Assert.True(c.R > 0.99f && c.G > 0.99f && c.B > 0.99f, $"{name} is not white at {x}, {y}: {c}.");
                    }
                }
            }

            Assert.True(opaque > mask.Width * mask.Height / 4, $"{name} is nearly empty.");
        }

        // Ears change the outline: a bunny's silhouette is not the plain phone's.
        Assert.True(Differing(masks[SkinLooks.Phone("Graphite").MaskName], masks[SkinLooks.Phone("Bunny").MaskName]) > 0.05f);

        // The panel fills the icon over its silhouette: the two cover the same pixels.
        var icons = SkinLooks.Recipes().Where(r => SkinLooks.Phones.Any(p => p.IconName == r.Name)).ToDictionary(r => r.Name, r => r.Paint());
        foreach (var look in SkinLooks.Phones)
        {
            var (icon, mask) = (icons[look.IconName], masks[look.MaskName]);
            // The sizes must be equal before the alpha comparison, which uses the icon's width and
            // height to address both pictures.
            Assert.Equal((icon.Width, icon.Height), (mask.Width, mask.Height));
            // The index runs through the pixels row by row: in a picture 10 wide, 23 is x 3, y 2.
            // The largest single difference is kept, so one bad pixel is enough to fail.
            var worst = Enumerable.Range(0, icon.Width * icon.Height).Max(i => MathF.Abs(icon.AlphaAt(i % icon.Width, i / icon.Width) - mask.AlphaAt(i % icon.Width, i / icon.Width)));
            Assert.True(worst < 0.01f, $"{look.MaskName} does not cover the pixels of {look.IconName} (alpha differs by up to {worst:0.00}).");
        }
    }

    [Fact]
    public void Phones_of_one_look_share_their_body_mesh_and_a_charger_cable_wears_its_paired_wire()
    {
        using var runtime = new Runtime();
        new ArtContent().Register(runtime);
        var phones = new List<PhoneModel>();
        ChargerModel? charger = null;
        // The models are captured inside the scene's builder and read only after LoadScene and one
        // host step, by which time the builder has to have run.
        runtime.Scenes.Register("Level", scene =>
        {
            phones.Add(PhoneModels.Build(scene, null, SkinLooks.Phone("Kitty"), "Kitty 1"));
            phones.Add(PhoneModels.Build(scene, null, SkinLooks.Phone("Kitty"), "Kitty 2"));
            phones.Add(PhoneModels.Build(scene, null, SkinLooks.Phone("Neon"), "Neon"));
            charger = ChargerModels.Build(scene, null, SkinLooks.Charger("Oak"), new Vector3(0.2f, 0.05f, 0.3f));
        });
        runtime.Scenes.LoadScene("Level");
        new HeadlessHost(runtime).Step();

        Mesh BodyOf(PhoneModel phone) => phone.Root.Transform.Find("Body")!.GetComponent<MeshRenderer>()!.Mesh!;
        // Two phones of one look must hold the same mesh object, while another look must have its
        // own.
        Assert.Same(BodyOf(phones[0]), BodyOf(phones[1]));
        Assert.NotSame(BodyOf(phones[0]), BodyOf(phones[2]));
        // Charging materials are not shared even between two phones of one look, so changing one
        // phone's material leaves the other's as it was.
        Assert.NotSame(phones[0].ChargingMaterials[0], phones[1].ChargingMaterials[0]);

        var cable = charger!.Root.Transform.Find("Cable")!.GetComponent<MeshRenderer>()!.Material!;
        var jute = SkinLooks.WireOf(SkinLooks.Charger("Oak"));
        Assert.Equal(jute.Color, cable.Color);
        // The charger's wire must be a textured one, or there is no texture here whose name could
        // be compared.
        Assert.Equal(jute.TextureName, cable.Texture!.Name);
        // A matching name is not enough: the picture must also be registered in this runtime's
        // catalogue.
        Assert.True(runtime.GetSystem<PictureCatalog>().Contains(cable.Texture.Name));
    }

    [Fact]
    public void Every_skin_model_is_built_under_one_parent_named_by_its_id_with_only_the_first_shown()
    {
        using var runtime = new Runtime();
        new ArtContent().Register(runtime);
        // Both lists start empty, so the comparisons with the shop lists fail if the builder never
        // fills them.
        IReadOnlyList<PhoneModel> phones = [];
        IReadOnlyList<ChargerModel> chargers = [];
        runtime.Scenes.Register("Level", scene =>
        {
            phones = SkinModels.BuildPhones(scene, scene.CreateObject("Phone Skins").Transform, 1.8f);
            chargers = SkinModels.BuildChargers(scene, scene.CreateObject("Charger Skins").Transform);
        });
        runtime.Scenes.LoadScene("Level");
        new HeadlessHost(runtime).Step();

        Assert.Equal(SkinLooks.Phones.Select(p => p.Id), phones.Select(p => p.Root.Name));
        // Models come back in shop order, so an index into the looks is also an index into the
        // models.
        Assert.Equal(SkinLooks.Phones, phones.Select(p => p.Look));
        Assert.Equal(SkinLooks.Chargers.Select(c => c.Id), chargers.Select(c => c.Root.Name));
        Assert.Equal(SkinLooks.Chargers, chargers.Select(c => c.Look));
        // The expected list is true followed by false for the rest, which fails both when the
        // first model is hidden and when a later one is shown.
        Assert.Equal([true, .. Enumerable.Repeat(false, phones.Count - 1)], phones.Select(p => p.Root.ActiveSelf));
        Assert.Equal([true, .. Enumerable.Repeat(false, chargers.Count - 1)], chargers.Select(c => c.Root.ActiveSelf));

        // Each phone wears its own look's body, at the height asked for.
        var bodies = phones.Select(p => p.Root.Transform.Find("Body")!.GetComponent<MeshRenderer>()!.Mesh!).ToArray();
        Assert.Equal(bodies.Length, bodies.Distinct().Count());
        // No body may be lower than the 1.8 asked for; the range up to 2.6 admits looks whose mesh
        // reaches higher.
        Assert.All(bodies, b => Assert.InRange(b.Bounds.Size.Y, 1.8f, 2.6f));
        Assert.All(phones, p => Assert.Equal(PhoneModels.CHARGING_STEPS, p.ChargingMaterials.Length));
    }

    [Fact]
    public void The_road_material_shows_the_registered_road_strip()
    {
        using var runtime = new Runtime();
        new ArtContent().Register(runtime);
        var road = MechanicModels.RoadMaterial();

        Assert.True(runtime.GetSystem<PictureCatalog>().Contains(road.Texture!.Name));
        // Each call makes a new material, so a caller can change its own without altering
        // another's.
        Assert.NotSame(road, MechanicModels.RoadMaterial());
    }

    [Theory]
    [InlineData(WireFinish.Rubber)]
    [InlineData(WireFinish.Glossy)]
    [InlineData(WireFinish.Braided)]
    [InlineData(WireFinish.Metal)]
    [InlineData(WireFinish.Glowing)]
    public void A_wire_material_takes_the_light_as_its_finish_says(WireFinish finish)
    {
        var look = new WireLook("Test", Palette.WireBlue, finish, Palette.WireBlack);
        var material = PlugModels.WireMaterial(look);

        Assert.Equal(Palette.WireBlue, material.Color);
        // This and the next two checks work both ways: Braided must have a texture and the other
        // finishes none, only Glowing may emit anything but black, and only Metal may have a
        // specular above 0.5.
        Assert.Equal(finish == WireFinish.Braided, material.Texture is not null);
        Assert.Equal(finish == WireFinish.Glowing, material.EmissionColor != Color.Black);
        Assert.Equal(finish == WireFinish.Metal, material.Specular > 0.5f);
    }

    // A colour's hue and saturation, whatever its brightness: the colour scaled so its largest channel is 1.
    private static Vector3 Hue(Color c)
    {
        // Dividing by the largest channel cancels brightness: (0.8, 0.4, 0.2) and its half (0.4,
        // 0.2, 0.1) both become (1, 0.5, 0.25).
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        // Black has no positive channel to divide by and gives zero. Any colour that is divided
        // has a largest channel of 1, so at a tolerance of 0.07 it cannot pass for black.
        return max <= 0f ? Vector3.Zero : new Vector3(c.R, c.G, c.B) / max;
    }

    private static bool Near(Vector3 a, Vector3 b, float tolerance)
    {
        // The worst channel decides, and a difference equal to the tolerance still counts as near.
        var d = Vector3.Abs(a - b);
        return MathF.Max(d.X, MathF.Max(d.Y, d.Z)) <= tolerance;
    }

    // The share of pixels whose colour (over black) differs by more than a tenth in any channel.
    private static float Differing(PictureCanvas a, PictureCanvas b)
    {
        // The second picture is read at the first one's coordinates, so both are expected to have
        // the same size.
        var count = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var ca = a.ColorAt(x, y);
                var cb = b.ColorAt(x, y);
                // Multiplying by alpha first makes the colour stored in a fully transparent pixel
                // irrelevant: two such pixels are equal whatever their channels hold.
                var d = Vector3.Abs((new Vector3(ca.R, ca.G, ca.B) * ca.A) - (new Vector3(cb.R, cb.G, cb.B) * cb.A));
                count += MathF.Max(d.X, MathF.Max(d.Y, d.Z)) > 0.1f ? 1 : 0;
            }
        }

        // The cast forces a fractional result; whole-number division would give 0 for anything
        // short of every pixel differing.
        return count / (float)(a.Width * a.Height);
    }
}
