using System.Numerics;
using Runway.Engine;
using Runway.Tests.Shared;

namespace Runway.Engine.Tests.Animation;

/// <summary>
/// An animator's pose reaches its figure only when something reads or sets a joint. Two figures get the same
/// animators and the same changes; one is read after every frame, as a figure posed at once would be, the other only
/// at the end. Whatever happened in between, both must read the same, bit for bit.
/// </summary>
public sealed class DeferredPoseTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private readonly HeadlessHost host = new(new Action[] { () => { } }, Dt);

    private static readonly string[] Readers = { "every joint's turn and place", "the hand's world position", "a box on the forearm" };

    private static readonly string[] Betweens =
    {
        "nothing", "a script turns the forearm", "a script moves the hips", "the rig is made larger",
        "the animator poses another figure", "the controller is replaced", "the animator is switched off",
        "the rig is destroyed", "the figure is cloned",
    };

    public DeferredPoseTests() => host.LoadScene(0);

    public void Dispose() => host.Dispose();

    public static TheoryData<string, string, int> Cases()
    {
        var data = new TheoryData<string, string, int>();
        foreach (var (between, reader) in CaseGrid.Of(Betweens, Readers).Select(c => ((string)c[0], (string)c[1])))
            foreach (int framesAfter in new[] { 0, 12 })
                data.Add(between, reader, framesAfter);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_figure_read_late_reads_as_one_read_every_frame(string between, string reader, int framesAfter)
    {
        bool box = reader == "a box on the forearm";
        var late = new Side("late", watched: false, box);
        var watched = new Side("watched", watched: true, box);
        // The knock crossfades into a wave: the frames below fall inside the fade and so blend two motions.
        foreach (var side in new[] { late, watched }) side.animator.SetTrigger("knock");
        Run(10, late, watched);
        late.Change(between);
        watched.Change(between);
        watched.Read(reader);
        Run(framesAfter, late, watched);

        Assert.Equal(watched.Read(reader), late.Read(reader));
    }

    private void Run(int frames, params Side[] sides)
    {
        for (int f = 0; f < frames; f++)
        {
            host.RunFrames(1);
            foreach (var side in sides)
                if (side.watched) side.ReadAll();
        }
    }

    private sealed class Side
    {
        private readonly Figurine other;
        private BoxCollider? box;

        public Side(string name, bool watched, bool withBox)
        {
            this.watched = watched;
            figure = new Figurine(name);
            other = new Figurine(name + " other");
            animator = figure.root.AddComponent<Animator>();
            animator.controller = new DoorController();
            // Only for the box's reading: the physics step looks at every box's chain each step, and so reads the figure.
            if (!withBox) return;
            box = figure.AddHandBox();
            // Measured up front, so a box that trusted its old measure would be caught.
            _ = box.WorldBox();
        }

        public bool watched { get; }

        public Figurine figure { get; private set; }

        public Animator animator { get; private set; }

        public void Change(string between)
        {
            switch (between)
            {
                case "a script turns the forearm": figure[HumanBone.LowerArmLeft].localEulerAngles = new Vector3(0f, 0f, 70f); break;
                case "a script moves the hips": figure[HumanBone.Hips].localPosition = new Vector3(0.1f, 0.7f, 0f); break;
                case "the rig is made larger": figure.rig.size = 1.6f; break;
                case "the animator poses another figure": animator.rig = other.rig; break;
                case "the controller is replaced": animator.controller = new DoorController(); break;
                case "the animator is switched off": animator.enabled = false; break;
                case "the rig is destroyed": EngineObject.Destroy(figure.rig); break;
                case "the figure is cloned":
                    var copy = EngineObject.Instantiate(figure.root);
                    figure = new Figurine(copy);
                    animator = copy.GetComponent<Animator>()!;
                    if (box is not null) box = figure[HumanBone.LowerArmLeft].GetChild(0).gameObject.GetComponent<BoxCollider>()!;
                    break;
            }
        }

        public void ReadAll()
        {
            foreach (var r in Readers)
                if (box is not null || r != "a box on the forearm") Read(r);
        }

        public string Read(string reader)
        {
            return reader switch
            {
                "every joint's turn and place" => string.Join(" ", Enumerable.Range(0, Pose.BoneCount)
                    .Select(i => figure[(HumanBone)i]).Select(j => $"{j.localRotation} {j.localPosition}")),
                "the hand's world position" => $"{figure.LeftHand} {figure.RightFoot}",
                _ => $"{box!.WorldBox().Center} {box.WorldBox().AxisX} {box.WorldBox().AxisY}",
            };
        }
    }
}
