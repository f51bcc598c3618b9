namespace ContentGen.Tables;

/// One wave of a level: Groups groups of Count creeps each, of one id or of an id drawn from
/// the inclusive range Low to High for each group.
sealed record Wave(int Count, int Groups, int Low, int High)
{
    public override string ToString() => Low == High ? $"{Count}:{Groups}:{Low}" : $"{Count}:{Groups}:{Low}&{High}";

    public IEnumerable<int> Ids => Enumerable.Range(Low, High - Low + 1);
}
