namespace Pellumar.Game.Pond;

/// <summary>The babies that follow the koi. Each has a depth of its own, so that two never flicker through each other.</summary>
sealed class BabyShoal
{
    readonly List<BabyFishClass> _babies = [];
    readonly BabyFishClass?[] _babyFishZOrderArray = new BabyFishClass?[20];

    public int Count => _babies.Count;

    public BabyFishClass this[int index] => _babies[index];

    public void Add(BabyFishClass baby)
    {
        _babies.Add(baby);
        if (Array.IndexOf(_babyFishZOrderArray, null) is >= 0 and var slot)
        {
            _babyFishZOrderArray[slot] = baby;
            baby.z = -slot;
        }
    }

    public void RemoveWhere(Predicate<BabyFishClass> hasLeft)
    {
        for (int i = _babies.Count - 1; i >= 0; i--)
        {
            var baby = _babies[i];
            if (!hasLeft(baby))
            {
                continue;
            }

            if (Array.IndexOf(_babyFishZOrderArray, baby) is >= 0 and var slot)
            {
                _babyFishZOrderArray[slot] = null;
            }

            _babies.RemoveAt(i);
            baby.Node.Destroy();
        }
    }
}
