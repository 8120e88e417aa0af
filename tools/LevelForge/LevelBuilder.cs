/*
 * Turns a LevelPlan into finished LevelData. Each static entry point makes one builder for one
 * plan, and its methods share the level under construction, the hole map, the taken cells, the
 * designed colours and one random stream. Cells are laid first because placement asks where the
 * spawners are, then the lesson tiles, then the plan's elements on cells still free, and last the
 * spawn table and colour goals, which read the goals gathered so far. BuildColoured adds a pass
 * over matchables still at the default. Changing the order of steps or random draws changes the
 * level a plan yields.
 */
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Randomness;
using SharedModel.Switcher;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tiles;

namespace LevelForge;

/// <summary>
/// Lays a planned level out as level data: the outline with its holes and spawners, uncoloured matchables
/// everywhere, the elements in mirrored pairs, the lesson tiles, the spawn table and the goals.
/// </summary>
internal sealed class LevelBuilder
{
    /// <summary>
    /// Limits distinct goals: AddGoal drops a new kind once four stand, but still raises the amount
    /// of one already listed.
    /// </summary>
    private const int MAX_OBJECTIVES = 4;

    private readonly LevelPlan _plan;
    private readonly int _width;
    private readonly int _height;
    private readonly bool[] _holes;
    /// <summary>
    /// Cells that Fits and DesignSurroundings must leave alone. There is one flag per cell, not per
    /// layer, so a piece on one layer also blocks the cell for elements of another.
    /// </summary>
    private readonly bool[] _taken;
    /// <summary>
    /// Colours set through Design, null elsewhere. WouldMatch sees only these, so specials,
    /// blockers and default tiles do not count towards a match.
    /// </summary>
    private readonly int?[] _designedColours;
    private readonly XorShiftRandomProvider _random = new();
    private readonly LevelData _level;
    private readonly List<LevelObjectiveData> _objectives = new();

    private LevelBuilder(LevelPlan plan)
    {
        _plan = plan;
        _width = plan.Width;
        _height = plan.Height;
        // Flipping bits of the plan's seed gives a repeatable stream of its own, apart from the
        // one Planner draws from with the plain seed.
        _random.SetSeed(plan.Seed ^ 0x5EED);
        _holes = Shapes.Holes(plan.Shape, _width, _height);
        _taken = new bool[_width * _height];
        _designedColours = new int?[_width * _height];
        _level = new LevelData(new Point(_width, _height));
    }

    public static LevelData Build(LevelPlan plan) => new LevelBuilder(plan).Build();

    /// <summary>
    /// As <see cref="Build"/>, with every tile the loader would colour coloured from the stream of <paramref name="colouring"/>:
    /// a board that does not change with the loader's seed, for scripts whose later lessons land where the first left it.
    /// </summary>
    public static LevelData BuildColoured(LevelPlan plan, int colouring)
    {
        var builder = new LevelBuilder(plan);
        var level = builder.Build();
        // Must follow Build: it recolours tiles of the same LevelData that Build returned, so the
        // change shows in level.
        builder.ColourTheRest(colouring);
        return level;
    }

    private LevelData Build()
    {
        LayCells();
        LayTeaching();
        foreach (var (key, pieces) in _plan.Elements)
        {
            // Planner lists a teaching element here too, so it can be laid a second time, clear of
            // the lesson's cells. Null anchors ask for mirrored placement.
            LayElement(Elements.ByKey(key), pieces, null);
        }

        LaySpawnTable();
        LayColourGoals();
        _level.Objectives = _objectives;
        _level.Moves = _plan.Moves;
        _level.SwitcherLevelDifficulty = _plan.Difficulty;
        _level.TutorialId = _plan.Teaching?.Key;
        _level.MetaData = new LevelMetaData
        {
            ProgressionId = _plan.Progression, LevelOrdinal = _plan.Ordinal, Version = 1, MappingId = LevelMetaData.CURRENT_MAPPING_ID,
        };

        // Lists the level does not use stay out of the file.
        if (_level.TileGroups is { Count: 0 })
        {
            // The lists may become null only now, because LayElement and LayPiece add to them
            // while laying.
            _level.TileGroups = null;
        }

        if (_level.TileSpawnerSpawnRates is { Count: 0 })
        {
            _level.TileSpawnerSpawnRates = null;
        }

        if (_level.TileGeneratorSpawnDatas is { Count: 0 })
        {
            _level.TileGeneratorSpawnDatas = null;
        }

        return _level;
    }

    private int Index(int x, int y) => y * _width + x;

    /// <summary>
    /// The bounds are tested first because Index does not check them: on a width of 8, (-1, 1)
    /// would give 7, the last cell of row 0.
    /// </summary>
    private bool OnBoard(int x, int y) => x >= 0 && y >= 0 && x < _width && y < _height && !_holes[Index(x, y)];

    /// <summary>Holes above the board stop tiles; holes inside it let them fall through. The top cell of every run of board cells spawns.</summary>
    private void LayCells()
    {
        var layers = _level.TileLayers!;
        for (int x = 0; x < _width; x++)
        {
            // Turns false once per column, at its topmost board cell, which gets the column's only
            // spawner. For hole, cell, hole, cell from the top, the first hole blocks, the first
            // cell spawns, the second hole lets tiles through and the last cell is fed from above.
            bool aboveBoard = true;
            for (int y = 0; y < _height; y++)
            {
                int i = Index(x, y);
                var cell = _level.Cells![i];
                if (_holes[i])
                {
                    cell.IsHole = true;
                    cell.IsPassthrough = !aboveBoard;
                    for (int layer = 0; layer < layers.Length; layer++)
                    {
                        layers[layer][i] = null;
                    }

                    continue;
                }

                if (aboveBoard)
                {
                    cell.CellSpawner = new CellSpawner(true);
                    aboveBoard = false;
                }

                layers[(int)TileLayer.Matchables][i] = LevelTileData.DefaultTile;
            }
        }
    }

    private bool IsSpawner(int x, int y) => _level.Cells![Index(x, y)].IsSpawner;

    private void LayTeaching()
    {
        var teaching = _plan.Teaching;
        if (teaching is null)
        {
            return;
        }

        foreach (var (cell, special) in teaching.Specials ?? Array.Empty<(Point, TileArchetypeType)>())
        {
            Put(TileLayer.Matchables, cell.x, cell.y, new LevelTileData(special, -1, 1));
            _taken[Index(cell.x, cell.y)] = true;
        }

        if (teaching.BoosterTarget is { } target)
        {
            Put(TileLayer.Matchables, target.x, target.y, new LevelTileData(TileArchetypeType.Element1, -1, 1));
            _taken[Index(target.x, target.y)] = true;
            // Clearing the booster's blocker is a goal of its own; later uncoloured Element1 goals
            // add to this amount.
            AddGoal(TileArchetypeType.Element1, -1, 1);
        }

        var lessons = teaching.Lessons ?? Array.Empty<Lesson>();
        if (teaching.Element is not null && lessons.Length > 0)
        {
            // The first blocker stands right under the lesson's match, where the match will hit it.
            var under = lessons[0].Match.Select(p => new Point(p.x, p.y + 1)).Where(p => OnBoard(p.x, p.y)).ToList();
            // For a match at (2,4), (3,4) and (4,4) the anchors are (2,5), (3,5) and (4,5).
            // LayElement still skips those outside the element's band or on a spawner.
            LayElement(Elements.ByKey(teaching.Element), under.Count, under);
        }

        // Every lesson's own tiles first, so that no lesson's surroundings overwrite another's match.
        var designed = lessons.Where(lesson => lesson.Designed).ToList();
        for (int l = 0; l < designed.Count; l++)
        {
            // Each lesson gets two neighbouring colours, wrapping round. With five colours the
            // lessons use 0 and 1, 2 and 3, 4 and 0, then 1 and 2. The second pass must use the
            // same pair.
            DesignLesson(designed[l], 2 * l % _plan.Colours, (2 * l + 1) % _plan.Colours);
        }

        for (int l = 0; l < designed.Count; l++)
        {
            DesignSurroundings(designed[l], 2 * l % _plan.Colours, (2 * l + 1) % _plan.Colours);
        }
    }

    private void ColourTheRest(int colouring)
    {
        var random = new XorShiftRandomProvider();
        random.SetSeed(_plan.Seed * 7919 + colouring);
        var matchables = _level.TileLayers![(int)TileLayer.Matchables];
        for (int y = 0; y < _height; y++)
        {
            for (int x = 0; x < _width; x++)
            {
                // Holes are null here and are skipped, as is whatever was laid in place of the
                // default tile.
                if (matchables[Index(x, y)] is not { } tile || !tile.Equals(LevelTileData.DefaultTile))
                {
                    continue;
                }

                // Colours are tried in a circle from a random start: with four colours and a start
                // of 3 the order is 3, 0, 1, 2. If each would match, the tile stays at the default
                // for the loader to colour.
                int first = random.Next(0, _plan.Colours);
                for (int step = 0; step < _plan.Colours; step++)
                {
                    int colour = (first + step) % _plan.Colours;
                    if (!WouldMatch(new Point(x, y), colour))
                    {
                        Design(new Point(x, y), colour);
                        break;
                    }
                }
            }
        }
    }

    /// <summary>Colours the lesson's tiles so that its swap makes its match.</summary>
    private void DesignLesson(Lesson lesson, int matchColour, int otherColour)
    {
        // To is left out because the swap fills it. For From (3,4), To (3,3) and a match across
        // (2,3) to (4,3), the cells (2,3), (4,3) and (3,4) get the match colour and (3,3) the
        // other, so the line closes only when From moves up.
        foreach (var cell in lesson.Match.Where(cell => cell != lesson.To))
        {
            Design(cell, matchColour);
        }

        Design(lesson.From, matchColour);
        Design(lesson.To, otherColour);
    }

    /// <summary>Colours the tiles around a lesson so that its match is neither longer nor other than the lesson says.</summary>
    private void DesignSurroundings(Lesson lesson, int matchColour, int otherColour)
    {
        var around = lesson.Match.Append(lesson.From)
            .SelectMany(p => new[] { new Point(p.x + 1, p.y), new Point(p.x - 1, p.y), new Point(p.x, p.y + 1), new Point(p.x, p.y - 1) })
            .Where(p => OnBoard(p.x, p.y) && !_taken[Index(p.x, p.y)])
            .Distinct()
            .ToList();
        foreach (var cell in around)
        {
            for (int colour = 0; colour < _plan.Colours; colour++)
            {
                // The match colour could lengthen the match. The other colour is barred too,
                // because the swap carries it to From, where it could meet its like. A cell for
                // which no colour passes keeps its default tile.
                if (colour != matchColour && colour != otherColour && !WouldMatch(cell, colour))
                {
                    Design(cell, colour);
                    break;
                }
            }
        }
    }

    private void Design(Point cell, int colour)
    {
        // Colour, taken flag and tile must change together: WouldMatch reads the first, placement
        // the second and the level file the third.
        _designedColours[Index(cell.x, cell.y)] = colour;
        _taken[Index(cell.x, cell.y)] = true;
        Put(TileLayer.Matchables, cell.x, cell.y, new LevelTileData(TileArchetypeType.ColorTile, colour, 1));
    }

    private int? DesignedAt(int x, int y) => OnBoard(x, y) ? _designedColours[Index(x, y)] : null;

    /// <summary>Whether the colour at the cell would stand in a line of three or a square of four with designed tiles.</summary>
    private bool WouldMatch(Point cell, int colour)
    {
        // A null from a hole, an undesigned cell or one off the board equals no colour, so the
        // edges need no special case. The lines below cover the cell as end, start or middle in
        // both directions, then the four squares it can be a corner of.
        bool Same(int dx, int dy) => DesignedAt(cell.x + dx, cell.y + dy) == colour;
        return (Same(-2, 0) && Same(-1, 0)) || (Same(1, 0) && Same(2, 0)) || (Same(-1, 0) && Same(1, 0))
            || (Same(0, -2) && Same(0, -1)) || (Same(0, 1) && Same(0, 2)) || (Same(0, -1) && Same(0, 1))
            || (Same(-1, -1) && Same(0, -1) && Same(-1, 0)) || (Same(1, -1) && Same(0, -1) && Same(1, 0))
            || (Same(-1, 0) && Same(-1, 1) && Same(0, 1)) || (Same(1, 0) && Same(0, 1) && Same(1, 1));
    }

    private void Put(TileLayer layer, int x, int y, LevelTileData tile) => _level.TileLayers![(int)layer][Index(x, y)] = tile;

    /// <summary>Lays up to the given number of pieces, at the given anchors or in mirrored pairs inside the element's band.</summary>
    private void LayElement(ElementRecipe recipe, int pieces, IReadOnlyList<Point>? anchors)
    {
        // Drawn once per call, so all coloured pieces of the element and its goal share one
        // colour. It is drawn even when the recipe ignores it, which keeps later draws in place.
        int colour = _random.Next(0, _plan.Colours);
        var laid = new List<Point>();
        if (anchors is not null)
        {
            laid.AddRange(anchors.Where(p => Fits(recipe, p.x, p.y)).Take(pieces));
            laid.ForEach(p => Take(recipe, p));
        }
        else
        {
            var candidates = Candidates(recipe);
            // Each round takes at least its anchor, which then fails Fits, so the loop ends. When
            // room runs out, fewer pieces are laid than asked.
            while (laid.Count < pieces && candidates.Count > 0)
            {
                var anchor = candidates[_random.Next(0, candidates.Count)];
                // Mirrors the whole piece, not just its anchor: on a width of 9, a piece 2 wide at
                // x 1 covers 1 and 2, and its mirror at x 6 covers 6 and 7.
                var mirror = new Point(_width - recipe.Width - anchor.x, anchor.y);
                Take(recipe, anchor);
                laid.Add(anchor);
                // Checked after the anchor is taken, so a mirror overlapping its own anchor near
                // the middle is refused. An odd count leaves the last piece without a partner.
                if (mirror != anchor && laid.Count < pieces && Fits(recipe, mirror.x, mirror.y))
                {
                    Take(recipe, mirror);
                    laid.Add(mirror);
                }

                candidates = candidates.Where(p => Fits(recipe, p.x, p.y)).ToList();
            }
        }

        int counted = 0;
        for (int n = 0; n < laid.Count; n++)
        {
            // A spreading element needs a source to spread from: the first two pieces are that source.
            bool companion = recipe.Companion != TileArchetypeType.Undefined && n < 2;
            var tile = companion ? new LevelTileData(recipe.Companion, -1, 1) : recipe.Tile(colour);
            LayPiece(recipe, laid[n], tile);
            // Companions do not count towards the goal: of six pieces laid, four count. If only
            // companions were laid the count is 0 and AddGoal adds nothing.
            counted += companion ? 0 : 1;
        }

        // With nothing on the board, a generator entry or a goal for this element would refer to
        // no piece.
        if (laid.Count == 0)
        {
            return;
        }

        // An element laid both for the lesson and from the plan must get one entry, not two; the
        // spawn rates below follow the same rule.
        if (recipe.Generator is not null && _level.GetTileGeneratorSpawnData(recipe.Archetype) is null)
        {
            _level.TileGeneratorSpawnDatas!.Add(recipe.Generator(colour));
        }

        if (recipe.SpawnRates is not null && _level.GetTileSpawnerSpawnRates(recipe.Archetype) is null)
        {
            _level.TileSpawnerSpawnRates!.Add(new TileSpawnerSpawnRates(recipe.SpawnRates));
        }

        if (recipe.HasGoal)
        {
            AddGoal(recipe.Goal, recipe.Coloured ? colour : -1, counted * recipe.GoalPerPiece);
        }
    }

    private void LayPiece(ElementRecipe recipe, Point anchor, LevelTileData tile)
    {
        var coords = new List<Point>();
        for (int dy = 0; dy < recipe.Height; dy++)
        {
            for (int dx = 0; dx < recipe.Width; dx++)
            {
                coords.Add(new Point(anchor.x + dx, anchor.y + dy));
                Put(recipe.Layer, anchor.x + dx, anchor.y + dy, new LevelTileData(tile));
            }
        }

        if (recipe.Group != TileGroupType.Ungrouped)
        {
            // The group ties the cells of one piece together. The id is worked out before the add,
            // so ids run from 1 without gaps.
            _level.TileGroups!.Add(new LevelTileGroupData
            {
                Layer = recipe.Layer, GroupType = recipe.Group, Coords = coords, GroupId = _level.TileGroups.Count + 1,
            });
        }
    }

    private void Take(ElementRecipe recipe, Point anchor)
    {
        for (int dy = 0; dy < recipe.Height; dy++)
        {
            for (int dx = 0; dx < recipe.Width; dx++)
            {
                _taken[Index(anchor.x + dx, anchor.y + dy)] = true;
            }
        }
    }

    /// <summary>
    /// First and last row, both inclusive, counted from the top. A height of 9 gives 4 to 8 for
    /// Lower, 1 to 3 for Upper and 2 to 7 for Middle. The Max keeps Upper from ending before it
    /// starts on very low boards.
    /// </summary>
    private (int First, int Last) Band(Placement placement) => placement switch
    {
        Placement.Lower => (_height / 2, _height - 1),
        Placement.Upper => (1, Math.Max(1, _height / 2 - 1)),
        _ => (2, _height - 2),
    };

    private bool Fits(ElementRecipe recipe, int x, int y)
    {
        var (first, last) = Band(recipe.Placement);
        // The whole piece must lie in the band: with rows 2 to 7, a piece 2 high can start no
        // lower than row 6.
        if (y < first || y + recipe.Height - 1 > last)
        {
            return false;
        }

        for (int dy = 0; dy < recipe.Height; dy++)
        {
            for (int dx = 0; dx < recipe.Width; dx++)
            {
                int cx = x + dx;
                int cy = y + dy;
                if (!OnBoard(cx, cy) || _taken[Index(cx, cy)] || IsSpawner(cx, cy))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Lists anchors row by row; this fixed order is what makes a random index pick the same cell
    /// for the same seed.
    /// </summary>
    private List<Point> Candidates(ElementRecipe recipe)
    {
        var list = new List<Point>();
        for (int y = 0; y < _height; y++)
        {
            for (int x = 0; x <= _width - recipe.Width; x++)
            {
                if (Fits(recipe, x, y))
                {
                    list.Add(new Point(x, y));
                }
            }
        }

        return list;
    }

    /// <summary>The colours of the level; collectables also drop from above while the goal still needs them.</summary>
    private void LaySpawnTable()
    {
        _level.SpawnerSettings = SpawnerSettings.FromColors(Enumerable.Range(0, _plan.Colours).ToArray());
        // Needs the elements' goals, so it runs after they are laid. An Element3 goal alone is not
        // enough; the plan must list the element as well.
        bool collects = _objectives.Any(goal => goal.ArchetypeType == TileArchetypeType.Element3)
            && _plan.Elements.Any(entry => entry.Key == "Element3");
        if (collects)
        {
            const int dropped = 2;
            _level.SpawnerSettings.Add(new SpawnerSettings
            {
                Weight = 0.25f, Cap = 1, TileData = new LevelTileData(TileArchetypeType.Element3, -1, 1), Condition = 1,
            });
            // Raises the goal by the two extra pieces expected from above: an uncoloured Element3
            // goal of 4 becomes 6.
            AddGoal(TileArchetypeType.Element3, -1, dropped);
        }
    }

    private void LayColourGoals()
    {
        // A level with no goal so far gets one colour goal even if the plan asks for none.
        int wanted = Math.Max(_plan.ColourGoals, _objectives.Count == 0 ? 1 : 0);
        // A lesson of several moves must not be won before its last move.
        int least = _plan.Teaching?.Lessons is { Length: > 2 } ? 40 : 10;
        // Rounds to a multiple of 5 and then applies the floor: 37 gives 35, 38 gives 40, and 6
        // gives 5, which the floor raises to at least 10.
        int amount = Math.Max(least, (int)MathF.Round(_plan.GoalPerColour / 5f) * 5);
        int first = _random.Next(0, _plan.Colours);
        for (int n = 0; n < wanted && _objectives.Count < MAX_OBJECTIVES; n++)
        {
            // Steps two colours at a time: with five colours and a start of 3, the goals are for 3
            // and 0.
            AddGoal(TileArchetypeType.ColorTile, (first + n * 2) % _plan.Colours, amount);
        }
    }

    /// <summary>One goal per kind and colour: a second piece of the same kind adds to the first.</summary>
    private void AddGoal(TileArchetypeType archetype, int colour, int amount)
    {
        if (amount <= 0)
        {
            return;
        }

        // Looked up before the limit is tested, so a full list can still grow in amount. A new
        // kind beyond the limit is left out silently.
        var existing = _objectives.FirstOrDefault(goal => goal.ArchetypeType == archetype && goal.Color == colour);
        if (existing is not null)
        {
            existing.Amount += amount;
        }
        else if (_objectives.Count < MAX_OBJECTIVES)
        {
            _objectives.Add(new LevelObjectiveData { ArchetypeType = archetype, Color = colour, Amount = amount });
        }
    }
}
