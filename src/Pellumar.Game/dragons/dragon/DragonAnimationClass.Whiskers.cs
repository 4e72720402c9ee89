/*
 * Drives both whiskers in two stages. The first three bones are turned toward set angles, chosen
 * by turn and pace; those from WhiskerLeader on lie along the path that the leader has drawn, with
 * a wave laid over them. Each whisker keeps its own path and wave time between frames.
 */
namespace Pellumar.Game.Dragons;

// Angles are the left whisker's; the right one mirrors them.
public sealed partial class DragonAnimationClass
{
    const int WhiskerLeader = 3;

    static readonly float[] WhiskerRest = [-110f, 45f, 35f];
    static readonly float[] WhiskerSwept = [-60f, 40f, 7.5f];
    static readonly float[] WhiskerOutsideTurn = [-65f, 20f, 15f];

    Whisker[] _whiskers = [];

    void InitialiseWhiskers()
    {
        // The wave runs at half of SwimTime, so a start at pi puts the right whisker a quarter
        // cycle from the left.
        _whiskers = [new(ChainOf(Piece.LeftWhiskers), 1f), new(ChainOf(Piece.RightWhiskers), -1f) { SwimTime = MathF.PI }];
        foreach (var whisker in _whiskers)
        {
            for (int i = 0; i < WhiskerLeader; i++)
                whisker.Bones[i].Rotation = whisker.Side * WhiskerRest[i];
            // The path starts at the leader's place, so the bones before it must be turned first.
            whisker.Path.StartAt(whisker.Bones[WhiskerLeader].WorldXY);
        }
    }

    void UpdateWhiskers(int turnSense, float pace, float seconds)
    {
        bool isTurning = Math.Abs(turnSense) > 1;
        float speed = Maths.Lerp(0.1f, 2.5f, pace) * (isTurning ? 1f : 0.75f);
        foreach (var whisker in _whiskers)
        {
            var bones = whisker.Bones;
            // In an anticlockwise turn the left whisker is swept and the right one takes the
            // outside angles.
            var inTurn = turnSense * whisker.Side > 0f ? WhiskerSwept : WhiskerOutsideTurn;
            for (int i = 0; i < WhiskerLeader; i++)
                TurnToward(bones[i], whisker.Side * (isTurning ? inTurn[i] : Maths.Lerp(WhiskerRest[i], WhiskerSwept[i], pace)), speed * seconds);

            whisker.Path.Record(bones[WhiskerLeader].WorldXY);
            whisker.Path.AnimateFlowOnBoneSpine(bones, whisker.Lengths, WhiskerLeader);
            // The path sets rotations outright, so the wave and the offset below must come after
            // it. The wave starts at the leader itself, hence the minus one.
            AnimateSwimOnBoneSpine(bones, WhiskerLeader - 1, pace, seconds, ref whisker.SwimTime, 0.01f, 0.02f, 1f);
            bones[WhiskerLeader].Rotation -= whisker.Side * Maths.Lerp(14f, 8f, 2f * pace);
        }
    }

    sealed class Whisker((Node[] Bones, float[] Lengths) chain, float side)
    {
        /// <summary>
        /// A field, because the wave advances it by reference.
        /// </summary>
        public float SwimTime;

        public Node[] Bones => chain.Bones;
        public float[] Lengths => chain.Lengths;
        public float Side => side;
        public BonePath Path { get; } = new(150, 1f, 3f);
    }
}
