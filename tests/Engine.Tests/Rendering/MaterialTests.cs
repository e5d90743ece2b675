/*
 * Checks Material's keywords, texture placement and cloning, then how MeshRenderer chooses between
 * a shared material and its own. Version counts real changes, so a caller can compare it to tell
 * whether a material was altered. Reading a renderer's Material property has an effect: the first
 * read gives that renderer a private copy, which it draws from then on. DrawnMaterial only reports
 * what is in use, so the tests read it to look without causing a copy.
 */
using System.Numerics;

namespace NinjaWaves.Engine.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void Keywords_switch_on_and_off_and_each_change_bumps_the_version()
    {
        var m = new Material();
        int v0 = m.Version;
        Assert.False(m.IsKeywordEnabled("_EMISSION"));
        m.EnableKeyword("_EMISSION");
        Assert.True(m.IsKeywordEnabled("_EMISSION"));
        Assert.True(m.EmissionEnabled);
        int v1 = m.Version;
        Assert.True(v1 > v0);
        // Enabling a keyword that is already on changes nothing, so the version must stay put.
        m.EnableKeyword("_EMISSION");
        Assert.Equal(v1, m.Version);
        m.DisableKeyword("_EMISSION");
        Assert.False(m.IsKeywordEnabled("_EMISSION"));
        Assert.True(m.Version > v1);
        // Disabling a keyword that was never on must be harmless.
        m.DisableKeyword("_NEVER_ON");
        Assert.False(m.IsKeywordEnabled("_NEVER_ON"));
    }

    [Fact]
    public void Texture_offsets_and_scales_are_kept_per_property()
    {
        var m = new Material();
        Assert.Equal(Vector2.Zero, m.GetTextureOffset("_MainTex"));
        Assert.Equal(Vector2.One, m.GetTextureScale("_MainTex"));
        m.SetTextureOffset("_MainTex", new Vector2(0f, -0.25f));
        // Only the offset of _DetailTex is set, so its scale must still read as the default of
        // one, even though _MainTex has been given a scale of 4.
        m.SetTextureOffset("_DetailTex", new Vector2(3f, 1f));
        m.SetTextureScale("_MainTex", new Vector2(4f, 4f));
        Assert.Equal(new Vector2(0f, -0.25f), m.GetTextureOffset("_MainTex"));
        Assert.Equal(new Vector2(0f, -0.25f), m.MainTextureOffset);
        Assert.Equal(new Vector2(3f, 1f), m.GetTextureOffset("_DetailTex"));
        Assert.Equal(new Vector2(4f, 4f), m.MainTextureScale);
        Assert.Equal(Vector2.One, m.GetTextureScale("_DetailTex"));
    }

    [Fact]
    public void A_clone_starts_equal_and_then_changes_on_its_own()
    {
        var texture = Texture2D.Solid(2, 2, Color.White);
        var m = new Material("rock") { Color = Color.Gray, MainTexture = texture, Transparent = true, Smoothness = 0.7f };
        m.EnableKeyword("_EMISSION");
        m.SetTextureOffset("_MainTex", Vector2.UnitX);

        var copy = m.Clone();
        Assert.Equal(Color.Gray, copy.Color);
        // The clone refers to the same texture object; only the material's own settings are
        // separate.
        Assert.Same(texture, copy.MainTexture);
        Assert.True(copy.Transparent);
        Assert.Equal(0.7f, copy.Smoothness);
        // The queue was never set directly: it follows from Transparent being true.
        Assert.Equal(Material.TransparentQueue, copy.RenderQueue);
        Assert.True(copy.IsKeywordEnabled("_EMISSION"));
        Assert.Equal(Vector2.UnitX, copy.MainTextureOffset);

        // Each edit touches state that a shallow copy could leave shared, such as the keywords and
        // texture offsets, so the first material is checked again afterwards.
        copy.DisableKeyword("_EMISSION");
        copy.MainTextureOffset = Vector2.UnitY;
        copy.Color = Color.Red;
        Assert.True(m.IsKeywordEnabled("_EMISSION"));
        Assert.Equal(Vector2.UnitX, m.MainTextureOffset);
        Assert.Equal(Color.Gray, m.Color);
    }

    [Fact]
    public void A_renderer_draws_the_shared_material_until_it_asks_for_its_own()
    {
        var world = new World();
        var shared = new Material("paint");
        var a = world.Create("a").AddComponent<MeshRenderer>();
        var b = world.Create("b").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        Assert.Same(shared, a.DrawnMaterial);
        Assert.False(a.HasOwnMaterial);

        // This read makes the copy, so the checks that the shared material is still drawn have to
        // come before it. Later reads return the same copy.
        var own = a.Material;
        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.DrawnMaterial);
        Assert.Same(own, a.Materials[0]);
        own.EnableKeyword("_EMISSION");
        Assert.False(shared.IsKeywordEnabled("_EMISSION"));
        Assert.Same(shared, b.DrawnMaterial);
    }

    [Fact]
    public void Copies_of_a_template_share_its_material_until_each_asks_for_its_own()
    {
        var world = new World();
        var template = world.CreateTemplate("lamp");
        var shared = new Material("glow");
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = shared;
        renderer.Mesh = Mesh.Box(Vector3.One);
        // The read gives the template a material of its own. Copies must still start from the
        // shared one, so a private material is not passed on by Instantiate.
        _ = renderer.Material;

        var first = world.Instantiate(template).GetComponent<MeshRenderer>()!;
        var second = world.Instantiate(template).GetComponent<MeshRenderer>()!;
        Assert.Same(shared, first.DrawnMaterial);
        Assert.Same(renderer.Mesh, first.Mesh);

        // The copy made by this read belongs to the first renderer alone, so the keyword must not
        // reach the second renderer or the shared material.
        first.Material.EnableKeyword("_EMISSION");
        Assert.False(second.DrawnMaterial.IsKeywordEnabled("_EMISSION"));
        Assert.False(shared.IsKeywordEnabled("_EMISSION"));
        Assert.NotSame(first.Material, second.Material);
    }
}
