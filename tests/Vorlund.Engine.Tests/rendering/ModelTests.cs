/*
 * Checks that a glTF figure keeps its skin, clips, events and components through loading, cloning
 * and a round trip through the asset format. The tests read the model from BlockFigure.File.
 * Skinning is judged by where the posed vertices come to lie, so a clone that still followed the
 * first model's bones would fail.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.Tests;

public sealed class ModelTests : IDisposable
{
    readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_clone_of_a_model_bends_with_its_own_bones_and_keeps_its_clips_events()
    {
        var model = Model.FromGltf("Figure", BlockFigure.File);
        var figure = model.Root.Clone();
        var skin = figure.GetComponentInChildren<SkinnedMeshRenderer>()!;
        // The vertices are posed anew at each call, so the calls after Sample see the clip's pose
        // and not the one at rest.
        IEnumerable<Vector3> Posed() => Enumerable.Range(0, skin.Mesh!.VertexCount).Select(skin.PosedVertex);
        var swordTip = Posed().MaxBy(point => point.Z);
        Assert.Equal((0.4, 0.9), (Math.Round(swordTip.X, 1), Math.Round(swordTip.Z, 1)));

        model.FindClip("Attack")!.Sample(figure, 0.5f);

        Assert.True(Posed().Max(point => point.Y) > 2.2f);
        // The bounds must follow the pose; those of the figure at rest would miss the raised
        // sword.
        Assert.All(Posed(), point => Assert.True(skin.Bounds.Contains(point)));
        Assert.Equal(7, Assert.Single(model.FindClip("Attack")!.Events).IntParameter);
        Assert.True(model.FindClip("Idle")!.Loop);
    }

    [Fact]
    public void A_template_keeps_its_skin_controller_particles_and_volume_through_a_file()
    {
        var model = Model.FromGltf("Figure", BlockFigure.File);
        model.Root.AddComponent<Animator>().Controller = BlockFigure.ControllerFor(model);
        model.Root.AddComponent<ParticleSystem>().Bursts.Add(new(0, 40));
        model.Root.AddComponent<Volume>().Profile.Add<Bloom>().Intensity.Override(2);
        var file = AssetWriter.Write(model.Root, _ => null);

        // The reader's callback throws, so the file must hold what it needs without asking for an
        // asset from outside.
        var figure = ((SceneObject)AssetReader.Read(file, _ => throw new InvalidOperationException())).Clone();
        figure.GetComponent<Animator>()!.SetTrigger("Attack");
        host.Advance(0.5f);

        Assert.True(figure.GetComponentInChildren<SkinnedMeshRenderer>()!.Bounds.Max.Y > 2.4f);
        // More than 40 cannot come from the burst alone, so the steady emission must have come
        // through as well.
        Assert.True(figure.GetComponent<ParticleSystem>()!.ParticleCount > 40);
        Assert.True(
            figure.GetComponent<Volume>()!.Profile.Components is [Bloom { Intensity: { Value: 2, IsOverridden: true } }]
        );
    }

    [Fact]
    public void The_file_is_right_handed_as_other_tools_expect()
    {
        var file = SharpGLTF.Schema2.ModelRoot.ParseGLB(BlockFigure.File);

        // glTF is right-handed, with +Y up and models facing +Z, which puts a figure's right arm
        // at negative X.
        Assert.Equal(-0.37f, file.LogicalNodes.Single(node => node.Name == "RightArm").WorldMatrix.Translation.X, 4);
    }

    [Fact]
    public void A_broken_model_is_named() =>
        Assert.Contains(
            "\"Cut\"",
            Assert.Throws<InvalidDataException>(() => Model.FromGltf("Cut", BlockFigure.File[..300])).Message
        );
}
