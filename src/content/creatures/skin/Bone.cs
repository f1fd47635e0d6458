namespace Savannah.Content;

/// <summary>The bones of the one skeleton that all creatures share. A parent comes before its children.</summary>
public enum Bone : byte
{
    Hips, Spine, Chest, Neck, Nape, Head, Jaw, Eyes, LeftEar, RightEar,
    Tail, TailMiddle, TailEnd, TailTip,
    LeftShoulder, LeftElbow, LeftWrist, LeftForefoot,
    RightShoulder, RightElbow, RightWrist, RightForefoot,
    LeftThigh, LeftKnee, LeftHock, LeftHindFoot,
    RightThigh, RightKnee, RightHock, RightHindFoot,
    Trunk, TrunkTip,
    LeftWing, LeftWingTip, RightWing, RightWingTip,
}
