using System.Numerics;
using Host.Animation;
using Host.Audio;
using Host.Drawing;
using Host.Meshes;
using Host.Objects;
using Host.Scenes;
using VantorsMatch.Switcher.Screen.CubeGenerator;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>
/// Builds the HUD character in a scene with every reference its components need: the rig its poses name, the progress
/// cube in front of its belly with the hands, the poses of the hands for the walk-in and for play, the win pose above
/// its head, the effects, both animators and the twist sound. The character is about 2.2 units tall, its feet at its
/// object's origin; it starts hidden.
/// </summary>
public static class CharacterRigBuilder
{
    public static readonly Vector3 CubePosition = new(0f, 0.32f, -0.85f);

    /// <summary>Turned so that the cube root's forward side and a strip of its bottom face the camera, with a side showing.</summary>
    public static readonly Vector3 CubeRotation = new(-20f, 180f + 25f - CharacterPoses.REST_TURN, 0f);

    public const float CUBE_SCALE = 0.56f;

    public static readonly Vector3 WinPosition = new(0f, 2.05f, -0.7f);

    public const float WIN_SCALE = 0.75f;

    public static CharacterView Build(Scene scene, CharacterDesignSo design)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return Build(scene.CreateGameObject(nameof(CharacterView)), design);
    }

    public static CharacterView Build(Transform parent, CharacterDesignSo design)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return Build(parent.GameObject.CreateChild(nameof(CharacterView)), design);
    }

    private static CharacterView Build(GameObject root, CharacterDesignSo design)
    {
        ArgumentNullException.ThrowIfNull(design);
        LoadTwistSound(root, design.Cube);
        // The cube in the character's hands takes its pieces' stickers as they are won.
        VantorsPieceArt.UploadMeshes();
        var rig = root.CreateChild("Rig");
        rig.Transform.LocalRotation = HostMath.Euler(0f, CharacterPoses.REST_TURN, 0f);
        var body = Part(rig, "Body", new Vector3(0f, 0.2f + CharacterArt.BodySize.Y / 2f, 0f), CharacterArt.Body.Value);
        var face = body.CreateChild("Face");
        face.Transform.LocalPosition = new Vector3(0f, CharacterPoses.FACE_Y, -CharacterArt.BodySize.Z / 2f - 0.012f);
        Part(face, "EyeLeft", new Vector3(-0.28f, 0.12f, 0f), CharacterArt.Eye.Value);
        Part(face, "EyeRight", new Vector3(0.28f, 0.12f, 0f), CharacterArt.Eye.Value);
        Part(face, "BrowLeft", new Vector3(-0.28f, CharacterPoses.BROW_Y, 0f), CharacterArt.Brow.Value);
        Part(face, "BrowRight", new Vector3(0.28f, CharacterPoses.BROW_Y, 0f), CharacterArt.Brow.Value);
        Part(face, "MouthSmile", new Vector3(0f, -0.2f, 0f), CharacterArt.MouthSmile.Value);
        Part(face, "MouthOpen", new Vector3(0f, -0.2f, 0f), CharacterArt.MouthOpen.Value).SetActive(false);
        Part(face, "MouthWorried", new Vector3(0f, -0.2f, 0f), CharacterArt.MouthWorried.Value).SetActive(false);
        Part(face, "MouthSmug", new Vector3(0f, -0.2f, 0f), CharacterArt.MouthSmug.Value).SetActive(false);
        var feet = rig.CreateChild("Feet");
        Part(feet, "FootLeft", new Vector3(-0.32f, CharacterPoses.FOOT_Y, CharacterPoses.FOOT_Z), CharacterArt.Foot.Value);
        Part(feet, "FootRight", new Vector3(0.32f, CharacterPoses.FOOT_Y, CharacterPoses.FOOT_Z), CharacterArt.Foot.Value);

        var cubeObject = rig.CreateChild("VantorsCube");
        cubeObject.Transform.LocalPosition = CubePosition;
        cubeObject.Transform.LocalRotation = HostMath.Euler(CubeRotation);
        cubeObject.Transform.LocalScale = new Vector3(CUBE_SCALE);
        var rigRoot = cubeObject.CreateChild("RigRoot");
        var handRoot = rigRoot.CreateChild("HandRoot");
        var leftHand = Part(handRoot, "LeftHand", new Vector3(-VantorsCubePoses.HAND_X, 0f, 0f), CharacterArt.Hand.Value);
        var rightHand = Part(handRoot, "RightHand", new Vector3(VantorsCubePoses.HAND_X, 0f, 0f), CharacterArt.Hand.Value);
        var defaultPose = rigRoot.CreateChild("DefaultPose");
        var enterHudPose = rigRoot.CreateChild("EnterHudPose");
        enterHudPose.Transform.LocalPosition = new Vector3(0f, -0.35f, 0.1f);
        var cubeRoot = cubeObject.CreateChild("CubeRoot");
        var speedSolve = Part(cubeObject, "SpeedSolveObject", new Vector3(0f, 0f, -0.75f), CharacterArt.SpeedSolveBurst.Value);
        var winPose = rig.CreateChild("WinPose");
        winPose.Transform.LocalPosition = WinPosition;
        winPose.Transform.LocalRotation = HostMath.Euler(CubeRotation);
        winPose.Transform.LocalScale = new Vector3(WIN_SCALE);

        cubeObject.AddComponent<Animator>(a => a.Controller = design.CubeAnimator);
        var cube = cubeObject.AddComponent<VantorsCubeVisualProgression>(c =>
        {
            c.Settings = design.Cube;
            c.VantorsConfiguration = design.CubeConfiguration;
            c.VantorsLayerMask = 1 << LayerRegistry.DEFAULT;
            c.CubeRoot = cubeRoot.Transform;
            c.RigRoot = rigRoot.Transform;
            c.HandRoot = handRoot.Transform;
            c.LeftHand = leftHand;
            c.RightHand = rightHand;
            c.EnterHudTransform = enterHudPose.Transform;
            c.DefaultTransform = defaultPose.Transform;
            c.WinSequenceTransform = winPose.Transform;
            c.SpeedSolveObject = speedSolve;
            c.HideWhenSpeedSolvingList.Add(leftHand);
            c.HideWhenSpeedSolvingList.Add(rightHand);
            c.SideColorPfx = CharacterEffects.SideColorPfx;
            c.SwirlPfx = CharacterEffects.SwirlPfx;
            c.VFXMove = CharacterEffects.VfxMove;
            c.VFXSpeedSolve = CharacterEffects.VfxSpeedSolve;
        });
        var animator = root.AddComponent<Animator>(a => a.Controller = design.CharacterAnimator);
        return root.AddComponent<CharacterView>(v =>
        {
            v.Animator = animator;
            v.CubeVisualProgression = cube;
            v.Feet = feet;
            v.Settings = design.Character;
        });
    }

    private static GameObject Part(GameObject parent, string name, Vector3 position, Mesh mesh)
    {
        var part = parent.CreateChild(name);
        part.Transform.LocalPosition = position;
        part.AddComponent<MeshFilter>(f => f.SharedMesh = mesh);
        part.AddComponent<MeshRenderer>(r => r.SharedMaterial = CharacterArt.Material);
        // A face's other mouths wait hidden for their moment in play: on the GPU now, their first frame makes nothing.
        mesh.Upload();
        return part;
    }

    // The twist is the character's own sound, so it comes with the character rather than with the board's groups.
    private static void LoadTwistSound(GameObject root, VantorsCubeVisualProgressionSettings settings)
    {
        var group = settings.TwistSoundGroup;
        if (string.IsNullOrEmpty(group.Name))
        {
            return;
        }
        var audio = AudioSystem.Of(root.Scene.Manager.Loop);
        if (!audio.TryGetGroup(group.Name, out _))
        {
            audio.TryAddGroup(group, out _);
        }
    }
}
