using System.Numerics;

/// <summary>
/// One purchasable prop: its model, the cover it wears while locked, the unlock burst, the markers the interface
/// and the showcase use, tap boxes where the cover shows on the props layer, an inactive picture copy for the popup, and the
/// <see cref="FashionProp"/> with its showcase.
/// Conventions of <see cref="StageProp"/>: positions are stage coordinates; the box is measured along the stage's
/// axes as the prop stands (a prop turned a quarter has width and depth swapped in its own frame); a prop faces its
/// own +z, like the people. The model builders draw their front towards -z, so model and cover are turned about.
/// </summary>
internal static class PropPrefab
{
    public const int PropsLayer = 8;
    public const string ModelName = "Model";
    public const string CoverName = "Cover";
    public const string PictureName = "Picture";

    private const float MinSide = 0.2f;

    private static readonly Vector3 HalfTurn = new(0f, 180f, 0f);

    public static FashionProp Build(StageProp data, FashionSetMain manager, StagePlan plan)
    {
        var root = new GameObject(data.Name, plan.root) { layer = PropsLayer };
        root.transform.localPosition = data.Position;
        root.transform.localEulerAngles = new Vector3(0f, data.RotationY, 0f);
        root.transform.localScale = new Vector3(data.Scale > 0f ? data.Scale : 1f);
        var size = OwnSize(data);
        var animator = root.AddComponent<Animator>();
        animator.controller = LightRigAnimatorController.Shared;
        var look = BuildModel(root.transform, data.Kind, size, plan, animator);
        var prop = root.AddComponent<FashionProp>();
        Describe(prop, data, manager);
        var taps = new List<(Vector3 Centre, Vector3 Size)>();
        prop.coverObject = PropCover.Build(root.transform, data.Kind, size, plan.ToWorld(plan.data.CameraPose.Position), HalfTurn, taps);
        prop.otherObjects = look.unlockedParts.ToArray();
        prop.otherAnims = animator;
        prop.unlockParticles = UnlockBurst(root.transform, size);
        prop.priceTagLocation = Marker(root.transform, "PriceTag", plan.ToWorld(data.PriceTag.Position), new Vector3(data.PriceTag.Scale));
        if (data.TutorialHand is { } hand) prop.tutorialHandLocation = Marker(root.transform, "TutorialHand", plan.ToWorld(hand), Vector3.One);
        AddTapBoxes(root, prop.coverObject.transform.localRotation, taps);
        prop.propAnimator = AddShowcase(root, data, plan, look, animator);
        prop.propAnimator.myFashionProp = prop;
        prop.propSprite = Sprite.FromModel(data.Name, PictureCopy(root.transform, data.Kind, size));
        return prop;
    }

    /// <summary>The prop's name, price and place, straight from the stage file.</summary>
    private static void Describe(FashionProp prop, StageProp data, FashionSetMain manager)
    {
        prop.propName = data.Name;
        prop.propRemoteCost = data.PriceKey;
        prop.myCost = data.DefaultPrice;
        prop.myCostDefault = data.DefaultPrice;
        prop.charsIndex = new List<int>(data.Chars);
        prop.myManager = manager;
        prop.myIndex = data.Index;
    }

    /// <summary>The prop's box in its own frame; a side the content check rejects (zero or less) is made small instead.</summary>
    public static Vector3 OwnSize(StageProp data)
    {
        float turn = data.RotationY * EulerMath.Deg2Rad;
        bool quarter = MathF.Abs(MathF.Sin(turn)) > MathF.Abs(MathF.Cos(turn));
        var size = Vector3.Max(data.Size, new Vector3(MinSide));
        return quarter ? new Vector3(size.Z, size.Y, size.X) : size;
    }

    private static PropLook BuildModel(Transform parent, string kind, Vector3 size, StagePlan plan, Animator animator)
    {
        var model = Turned(parent);
        var look = new PropLook(picture: false)
        {
            animator = animator,
            focus = model.InverseTransformPoint(plan.ToWorld(plan.focus)),
            ceiling = model.InverseTransformPoint(plan.ToWorld(new Vector3(0f, StageSet.RiggingHeight, 0f))).Y,
        };
        PropModels.Build(kind, model, size, look);
        return look;
    }

    private static Transform Turned(Transform parent)
    {
        var model = new GameObject(ModelName, parent).transform;
        model.localEulerAngles = HalfTurn;
        return model;
    }

    /// <summary>
    /// The unlocked look again, kept switched off: the popup's picture renders every part under its model, hidden or
    /// not, so the live prop (cover and all) would not do. The picture camera looks at the copy's +z side, its front.
    /// </summary>
    private static GameObject PictureCopy(Transform prop, string kind, Vector3 size)
    {
        var picture = new GameObject(PictureName, prop);
        picture.SetActive(false);
        // With no stage around it, the picture's lamps aim down in front of the prop and nothing hangs from above.
        PropModels.Build(kind, Turned(picture.transform), size, new PropLook(picture: true) { focus = new Vector3(0f, 0f, -4f) });
        return picture;
    }

    private static FashionPropAnimator AddShowcase(GameObject root, StageProp data, StagePlan plan, PropLook look, Animator animator)
    {
        var propCam = StageParts.Marker(root.transform, "PropCam", plan.ToWorld(data.Camera.Position), data.Camera.Euler);
        var showcase = ShowcaseKinds.Add(root, data.Showcase);
        showcase.propCam = propCam;
        showcase.camFOV = data.Camera.Fov;
        if (showcase is FashionPropAnimOrbitalLights lights)
        {
            lights.lightCones = look.lightCones.ToArray();
            lights.lightsAnim = animator;
        }
        return showcase;
    }

    /// <summary>
    /// The prop takes taps where its cover shows, on boxes of its own object, so a tap through an arch's opening reaches
    /// what stands behind it. The boxes are turned from the cover's frame into the prop's (a half turn keeps their sizes).
    /// </summary>
    private static void AddTapBoxes(GameObject root, Quaternion coverTurn, List<(Vector3 Centre, Vector3 Size)> taps)
    {
        foreach (var (centre, size) in taps)
        {
            var box = root.AddComponent<BoxCollider>();
            box.center = Vector3.Transform(centre, coverTurn);
            box.size = size;
        }
    }

    private static ParticleSystem UnlockBurst(Transform prop, Vector3 size)
    {
        var go = new GameObject("UnlockBurst", prop);
        go.transform.localPosition = new Vector3(0f, MathF.Min(size.Y * 0.5f, 1.5f), 0f);
        var burst = ParticlePresets.UnlockBurst(go);
        burst.playOnAwake = false;
        return burst;
    }

    private static Transform Marker(Transform prop, string name, Vector3 world, Vector3 scale)
    {
        var marker = new GameObject(name, prop).transform;
        marker.position = world;
        marker.localScale = scale;
        return marker;
    }
}
