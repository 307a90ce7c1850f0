// The page's picture vocabulary: simple drawings picked by the words of a picture's name. The first entry whose word
// the name holds wins, so the entries run from the most telling things (a door, a drawer) to the most generic (a
// button, a frame). A stage adds the words of its own things with an entry of its own.
//
// A drawing is a list of shapes on a box from -50 to 50 each way (y down), stretched over the picture's frame, or a
// square in its middle when the entry says `fit`. Shapes:
//   ['r', x, y, w, h, paint]           rectangle (top left corner, size)
//   ['o', x, y, w, h, r, paint]        rounded rectangle
//   ['e', cx, cy, rx, ry, paint]       ellipse
//   ['p', [x, y, x, y, ...], paint]    closed polygon
//   ['l', [x, y, x, y, ...], width]    open line in ink
//   ['t', text, size, paint]           a symbol, centred, its size a share of the box's height
// Paints: b the name's tint, d darker, l lighter, k ink, w white, g glass, x a hole (dark inside), s ink outline only.
// An entry may hold `open` or `on` drawings, used when the name or the skeleton's animation holds that word; `states`,
// drawings by the name of the animation playing (a bird that pecks or eats); and `with`, words the name must hold as
// well (a room's background is a "room" that is a "back").
'use strict';

window.roomEscapePictures = (() => {
  const entries = [
    // Backgrounds: a room's wall and floor, and the screens' plain grounds.
    { words: ['room'], with: ['back'], draw: [['r', -50, -50, 100, 100, 'b'], ['r', -50, 22, 100, 28, 'd'], ['l', [-50, 22, 50, 22], 1.5]] },
    { words: ['bg', 'background'], draw: [['r', -50, -50, 100, 100, 'b']] },
    { words: ['wardrobe'], draw: [['r', -40, -48, 80, 96, 'b'], ['r', -38, -46, 37, 88, 'l'], ['r', 1, -46, 37, 88, 'l'], ['r', -6, -8, 3, 16, 'k'], ['r', 3, -8, 3, 16, 'k']],
      open: [['r', -40, -48, 80, 96, 'x'], ['r', -36, -10, 72, 3, 'd'], ['r', -50, -46, 12, 88, 'l'], ['r', 38, -46, 12, 88, 'l']] },
    { words: ['door', 'doors'], draw: [['r', -36, -48, 72, 96, 'd'], ['r', -30, -42, 60, 90, 'b'], ['r', -24, -34, 48, 30, 'l'], ['e', 20, 8, 4, 4, 'k']],
      open: [['r', -36, -48, 72, 96, 'd'], ['r', -30, -42, 60, 90, 'x'], ['p', [-30, -42, -6, -36, -6, 44, -30, 48], 'b']] },
    { words: ['drawer', 'drawers', 'drawer1', 'drawer2', 'tvdrawer'], draw: [['r', -46, -36, 92, 72, 'b'], ['r', -40, -28, 80, 56, 'l'], ['o', -14, -5, 28, 10, 4, 'k']],
      open: [['r', -46, -36, 92, 72, 'b'], ['r', -40, -28, 80, 30, 'x'], ['r', -46, 2, 92, 34, 'l'], ['o', -14, 14, 28, 8, 4, 'k']] },
    { words: ['window', 'windowsill'], draw: [['r', -44, -46, 88, 92, 'd'], ['r', -38, -40, 76, 80, 'g'], ['r', -2, -40, 4, 80, 'd'], ['r', -38, -2, 76, 4, 'd']] },
    { words: ['tv', 'screen', 'monitor'], draw: [['o', -46, -38, 92, 68, 6, 'k'], ['r', -40, -32, 80, 56, 'x'], ['r', -20, 32, 40, 6, 'd']],
      on: [['o', -46, -38, 92, 68, 6, 'k'], ['r', -40, -32, 80, 56, 'g'], ['r', -20, 32, 40, 6, 'd']] },
    { words: ['painting', 'picture', 'canvas'], draw: [['r', -46, -40, 92, 80, 'd'], ['r', -38, -32, 76, 64, 'l'], ['p', [-38, 32, -14, 0, 4, 20, 20, 4, 38, 32], 'b'], ['e', 20, -14, 7, 7, 'w']],
      open: [['r', -46, -40, 92, 80, 'd'], ['r', -38, -32, 76, 64, 'x']] },
    { words: ['bath', 'bathtub', 'tub'], draw: [['o', -48, -12, 96, 46, 14, 'b'], ['r', -48, -16, 96, 8, 'l'], ['r', -38, 34, 8, 10, 'd'], ['r', 30, 34, 8, 10, 'd'], ['l', [34, -16, 34, -36, 22, -36], 3]] },
    { words: ['sink', 'basin'], draw: [['p', [-46, -10, 46, -10, 32, 30, -32, 30], 'b'], ['r', -48, -16, 96, 8, 'l'], ['l', [0, -16, 0, -38, 14, -38], 3], ['r', -6, 30, 12, 18, 'd']] },
    { words: ['toilet'], draw: [['r', -28, -48, 56, 30, 'l'], ['e', 0, 4, 36, 20, 'b'], ['e', 0, 2, 26, 12, 'x'], ['p', [-18, 22, 18, 22, 12, 48, -12, 48], 'b']],
      open: [['r', -28, -48, 56, 30, 'l'], ['e', 0, 4, 36, 20, 'b'], ['e', 0, 2, 26, 12, 'g'], ['p', [-18, 22, 18, 22, 12, 48, -12, 48], 'b']] },
    { words: ['rug', 'mat', 'mat1', 'mat2', 'bathmat', 'carpet'], draw: [['o', -48, -30, 96, 60, 6, 'b'], ['o', -40, -22, 80, 44, 4, 'l'], ['l', [-40, 0, 40, 0], 1.5]] },
    { words: ['shelf'], draw: [['r', -48, -6, 96, 12, 'b'], ['r', -40, 6, 6, 20, 'd'], ['r', 34, 6, 6, 20, 'd']] },
    { words: ['lamp', 'light', 'bulb'], fit: true, draw: [['p', [-30, -10, 30, -10, 18, -44, -18, -44], 'b'], ['r', -3, -10, 6, 46, 'd'], ['r', -20, 36, 40, 8, 'd']],
      on: [['e', 0, -26, 44, 30, 'w'], ['p', [-30, -10, 30, -10, 18, -44, -18, -44], 'l'], ['r', -3, -10, 6, 46, 'd'], ['r', -20, 36, 40, 8, 'd']] },
    { words: ['faucet', 'tap'], fit: true, draw: [['r', -30, -20, 40, 14, 'l'], ['r', 6, -20, 14, 40, 'l'], ['e', -20, -26, 12, 6, 'b']] },
    // The creatures.
    // Stage 1's bird idles (ani_2_1), pecks (ani_2_2) and eats the worm (ani_2_3); its worm comes up (ani_3_5) and
    // goes down again (ani_3_6).
    { words: ['bird'], fit: true, draw: [['e', -4, 6, 30, 22, 'b'], ['e', 22, -16, 14, 14, 'b'], ['p', [34, -18, 48, -12, 34, -8], 'k'], ['e', 24, -18, 3, 3, 'k'], ['p', [-30, 0, -50, -14, -44, 12], 'd'], ['l', [-6, 28, -8, 44], 2], ['l', [6, 28, 6, 44], 2]],
      states: {
        ani_2_2: [['e', -4, 6, 30, 22, 'b'], ['e', 24, 14, 14, 14, 'b'], ['p', [34, 18, 44, 34, 30, 24], 'k'], ['e', 26, 10, 3, 3, 'k'], ['p', [-30, 0, -50, -14, -44, 12], 'd'], ['l', [-6, 28, -8, 44], 2], ['l', [6, 28, 6, 44], 2]],
        ani_2_3: [['e', -4, 6, 30, 22, 'b'], ['e', 22, -16, 14, 14, 'b'], ['p', [34, -18, 48, -12, 34, -8], 'k'], ['e', 24, -18, 3, 3, 'k'], ['l', [46, -14, 50, 0, 44, 12], 5], ['p', [-30, 0, -50, -14, -44, 12], 'd'], ['l', [-6, 28, -8, 44], 2], ['l', [6, 28, 6, 44], 2], ['t', '\u266A', 0.3, 'k']],
      } },
    { words: ['worm', 'earthworm'], fit: true, draw: [['l', [-44, 20, -28, 4, -12, 20, 4, 4, 20, 20, 36, 4], 10], ['e', 40, 0, 8, 8, 'b']],
      states: {
        ani_3_5: [['r', -50, 30, 100, 20, 'd'], ['l', [0, 30, 0, 0, 6, -20], 10], ['e', 6, -24, 8, 8, 'b']],
        ani_3_6: [['r', -50, 30, 100, 20, 'd'], ['l', [0, 30, 0, 18], 10], ['e', 0, 14, 8, 8, 'b']],
      } },
    // Things to take and use.
    { words: ['key', 'key1', 'key2', 'key3'], fit: true, draw: [['e', -26, 0, 18, 18, 'b'], ['e', -26, 0, 7, 7, 'x'], ['r', -10, -5, 54, 10, 'b'], ['r', 28, 5, 6, 12, 'b'], ['r', 38, 5, 6, 16, 'b']] },
    { words: ['pendant', 'pendants', 'pendant1', 'pendant2', 'pendant3', 'pandent', 'necklace'], fit: true, draw: [['l', [-30, -46, 0, -14, 30, -46], 2], ['p', [0, -18, 26, 8, 0, 44, -26, 8], 'b'], ['p', [0, -6, 14, 8, 0, 28, -14, 8], 'l']] },
    { words: ['battery', 'batteries'], fit: true, draw: [['o', -20, -36, 40, 80, 6, 'b'], ['r', -8, -44, 16, 8, 'd'], ['r', -20, -36, 40, 22, 'd'], ['t', '+', 0.3, 'w']] },
    { words: ['remote', 'remocon'], fit: true, draw: [['o', -18, -46, 36, 92, 10, 'd'], ['e', 0, -30, 7, 7, 'b'], ['r', -10, -12, 8, 8, 'l'], ['r', 2, -12, 8, 8, 'l'], ['r', -10, 2, 8, 8, 'l'], ['r', 2, 2, 8, 8, 'l']] },
    { words: ['spanner', 'wrench'], fit: true, draw: [['p', [-34, 40, -40, 34, 18, -24, 26, -16], 'b'], ['e', 26, -26, 16, 16, 'b'], ['r', 22, -44, 10, 20, 'x']] },
    { words: ['razor', 'blade', 'knife'], fit: true, draw: [['r', -44, -6, 50, 12, 'l'], ['o', 6, -10, 40, 20, 6, 'b']] },
    { words: ['pouch', 'sack'], fit: true, draw: [['p', [-20, -30, 20, -30, 36, 34, -36, 34], 'b'], ['l', [-20, -24, 20, -24], 3]] },
    { words: ['powder', 'sand'], fit: true, draw: [['p', [-40, 30, -10, -20, 10, -20, 40, 30], 'b'], ['e', -14, 6, 3, 3, 'd'], ['e', 10, 14, 3, 3, 'd']] },
    { words: ['can', 'sprinkling', 'watering'], fit: true, draw: [['o', -30, -14, 44, 50, 6, 'b'], ['p', [14, 10, 46, -22, 48, -16, 14, 22], 'b'], ['l', [-26, -14, -8, -36, 10, -14], 3]] },
    { words: ['moregame', 'moregames', 'games'], fit: true, draw: [['o', -40, -40, 36, 36, 6, 'b'], ['o', 4, -40, 36, 36, 6, 'l'], ['o', -40, 4, 36, 36, 6, 'l'], ['o', 4, 4, 36, 36, 6, 'b']] },
    { words: ['chapter'], draw: [['o', -46, -46, 92, 92, 8, 'b'], ['r', -38, -38, 76, 54, 'l'], ['r', -38, 22, 76, 16, 'd']] },
    { words: ['card', 'cards'], fit: true, draw: [['o', -32, -44, 64, 88, 6, 'l'], ['o', -26, -38, 52, 76, 4, 'b'], ['t', '\u2660', 0.4, 'k']] },
    { words: ['box'], draw: [['r', -44, -30, 88, 70, 'b'], ['r', -48, -40, 96, 16, 'l'], ['r', -6, -30, 12, 14, 'd']] },
    { words: ['sheet', 'paper', 'note'], fit: true, draw: [['p', [-30, -44, 18, -44, 32, -30, 32, 44, -30, 44], 'w'], ['l', [-20, -20, 20, -20], 2], ['l', [-20, 0, 20, 0], 2], ['l', [-20, 20, 10, 20], 2]] },
    { words: ['nut', 'bolt', 'screw'], fit: true, draw: [['p', [-20, -36, 20, -36, 40, 0, 20, 36, -20, 36, -40, 0], 'b'], ['e', 0, 0, 14, 14, 'x']] },
    { words: ['mark', 'glint', 'finger'], fit: true, draw: [['e', 0, 0, 30, 38, 's'], ['e', 0, 0, 18, 24, 's'], ['e', 0, 0, 6, 10, 's']] },
    // Mechanisms.
    { words: ['lock', 'padlock', 'shackle'], fit: true, draw: [['l', [-22, -4, -22, -28, 0, -44, 22, -28, 22, -4], 7], ['o', -34, -8, 68, 52, 8, 'b'], ['e', 0, 12, 7, 7, 'k'], ['r', -3, 14, 6, 16, 'k']],
      open: [['l', [-22, -4, -22, -28, 0, -44, 22, -28, 22, -20], 7], ['o', -34, -8, 68, 52, 8, 'b'], ['e', 0, 12, 7, 7, 'k']] },
    { words: ['wheel', 'dial', 'gear'], fit: true, draw: [['e', 0, 0, 44, 44, 'd'], ['e', 0, 0, 36, 36, 'b'], ['e', 0, 0, 8, 8, 'k'], ['l', [0, -36, 0, 36], 3], ['l', [-36, 0, 36, 0], 3]] },
    { words: ['lever', 'switch'], fit: true, draw: [['o', -30, 10, 60, 30, 6, 'd'], ['l', [0, 20, 22, -34], 6], ['e', 22, -36, 10, 10, 'b']],
      on: [['o', -30, 10, 60, 30, 6, 'd'], ['l', [0, 20, -22, -34], 6], ['e', -22, -36, 10, 10, 'l']] },
    { words: ['crank', 'handle'], fit: true, draw: [['e', -24, 20, 14, 14, 'd'], ['l', [-24, 20, 24, -20], 7], ['o', 18, -40, 12, 28, 5, 'b']] },
    // The interface's symbols.
    { words: ['heart', 'hp', 'life'], fit: true, draw: [['p', [0, 40, -42, -2, -40, -26, -22, -38, 0, -24, 22, -38, 40, -26, 42, -2], 'b']] },
    { words: ['coin', 'coins', 'freecoin'], fit: true, draw: [['e', 0, 0, 42, 42, 'd'], ['e', 0, 0, 34, 34, 'b'], ['t', '$', 0.5, 'd']] },
    { words: ['stamina', 'energy'], fit: true, draw: [['p', [8, -46, -28, 6, -2, 6, -10, 46, 28, -8, 2, -8], 'b']] },
    { words: ['slot'], draw: [['o', -46, -46, 92, 92, 10, 'd'], ['o', -40, -40, 80, 80, 8, 'l']] },
    { words: ['use', 'combine', 'dismantle', 'start', 'ok'], draw: [['o', -48, -40, 96, 80, 18, 'd'], ['o', -44, -40, 88, 72, 16, 'b'], ['o', -38, -34, 76, 24, 10, 'l']] },
    { words: ['inven', 'inventory', 'bag'], fit: true, draw: [['l', [-16, -20, -16, -34, 16, -34, 16, -20], 5], ['o', -38, -22, 76, 64, 10, 'b'], ['r', -38, -6, 76, 6, 'd']] },
    { words: ['close', 'cancel'], fit: true, draw: [['e', 0, 0, 42, 42, 'b'], ['t', '\u2715', 0.5, 'w']] },
    { words: ['hint', 'hints'], fit: true, draw: [['e', 0, -8, 30, 32, 'b'], ['r', -12, 24, 24, 16, 'd'], ['t', '?', 0.45, 'k']] },
    { words: ['godhand', 'hand', 'skip'], fit: true, draw: [['o', -26, -10, 52, 50, 12, 'b'], ['o', -26, -40, 12, 36, 6, 'b'], ['o', -10, -46, 12, 42, 6, 'b'], ['o', 6, -42, 12, 38, 6, 'b'], ['o', 22, -30, 10, 30, 5, 'b']] },
    { words: ['menu', 'pause'], fit: true, draw: [['o', -36, -30, 72, 12, 4, 'b'], ['o', -36, -6, 72, 12, 4, 'b'], ['o', -36, 18, 72, 12, 4, 'b']] },
    { words: ['star', 'clear', 'stamp', 'secret'], fit: true, draw: [['p', [0, -46, 12, -14, 44, -14, 18, 6, 28, 40, 0, 20, -28, 40, -18, 6, -44, -14, -12, -14], 'b']] },
    { words: ['achivement', 'achivements', 'achievement', 'trophy', 'reward'], fit: true, draw: [['p', [-30, -40, 30, -40, 22, 0, -22, 0], 'b'], ['r', -6, 0, 12, 22, 'b'], ['r', -22, 22, 44, 14, 'd']] },
    { words: ['leaderboard', 'gameservice', 'rank'], fit: true, draw: [['r', -40, -4, 24, 40, 'b'], ['r', -12, -30, 24, 66, 'l'], ['r', 16, 10, 24, 26, 'd']] },
    { words: ['shop', 'store'], fit: true, draw: [['p', [-44, -30, -30, -30, -20, 14, 34, 14, 42, -18, -24, -18], 'b'], ['e', -16, 28, 8, 8, 'k'], ['e', 28, 28, 8, 8, 'k']] },
    { words: ['setting', 'settings', 'option'], fit: true, draw: [['e', 0, 0, 40, 40, 'd'], ['e', 0, 0, 30, 30, 'b'], ['e', 0, 0, 12, 12, 'x']] },
    { words: ['bgm', 'se', 'sound', 'music'], fit: true, draw: [['e', -16, 26, 14, 11, 'b'], ['r', -4, -40, 6, 66, 'b'], ['p', [2, -40, 32, -28, 32, -16, 2, -28], 'b']] },
    { words: ['help', 'tutorial'], fit: true, draw: [['e', 0, 0, 42, 42, 'b'], ['t', '?', 0.55, 'w']] },
    { words: ['video', 'advert', 'ads'], fit: true, draw: [['o', -44, -32, 88, 64, 10, 'b'], ['p', [-12, -18, 20, 0, -12, 18], 'w']] },
    { words: ['badge'], fit: true, draw: [['e', 0, 0, 44, 44, 'b'], ['t', '!', 0.6, 'w']] },
    { words: ['arrow', 'left', 'prev', 'back'], fit: true, draw: [['p', [-40, 0, 10, -36, 10, -14, 40, -14, 40, 14, 10, 14, 10, 36], 'b']] },
    { words: ['right', 'next'], fit: true, draw: [['p', [40, 0, -10, -36, -10, -14, -40, -14, -40, 14, -10, 14, -10, 36], 'b']] },
    { words: ['stageselect', 'stage'], draw: [['o', -46, -46, 92, 92, 10, 'b'], ['o', -38, -38, 76, 76, 8, 'l']] },
    { words: ['logo', 'title', 'copy'], draw: [['o', -48, -40, 96, 80, 12, 'b'], ['o', -42, -34, 84, 68, 10, 'l']] },
    { words: ['gameover', 'continue'], draw: [['o', -48, -36, 96, 72, 12, 'b'], ['o', -42, -30, 84, 60, 10, 'd']] },
    { words: ['gauge', 'gage', 'bar'], draw: [['o', -50, -40, 100, 80, 30, 'b']] },
    { words: ['button', 'btn', 'yes', 'no'], draw: [['o', -48, -40, 96, 80, 18, 'd'], ['o', -44, -40, 88, 72, 16, 'b'], ['o', -38, -34, 76, 24, 10, 'l']] },
    { words: ['cover', 'page', 'popup'], draw: [['r', -50, -50, 100, 100, 'b']] },
  ];

  const byWord = new Map();
  const index = entry => {
    for (const word of entry.words) {
      byWord.set(word, [...(byWord.get(word) ?? []), entry]);
    }
  };
  entries.forEach(index);
  const found = new Map();

  // The words of a name: lower case, split at underscores, spaces and dashes; a word with digits ("room1") also
  // counts without them.
  const words = name => name.toLowerCase().split(/[_\s-]+/).filter(w => w.length > 0)
    .flatMap(w => { const letters = w.replace(/[0-9]+/g, ''); return letters && letters !== w ? [w, letters] : [w]; });

  return {
    entries,

    /** Adds a stage's own words, after those already known. */
    add(entry) {
      entries.push(entry);
      index(entry);
      found.clear();
    },

    /** The drawing for a name and the skeleton's animation, or null for a name without a known word. */
    find(name, state) {
      const key = `${name}|${state ?? ''}`;
      if (found.has(key)) {
        return found.get(key);
      }
      if (found.size > 2000) {
        found.clear();
      }
      const drawing = choose(name, state);
      found.set(key, drawing);
      return drawing;
    },

    words,
  };

  // The earliest entry whose words the name holds, with its variant for the state the name or the animation is in.
  function choose(name, state) {
    const named = new Set(words(name ?? ''));
    let best = null;
    let rank = entries.length;
    for (const word of named) {
      for (const entry of byWord.get(word) ?? []) {
        const at = entries.indexOf(entry);
        if (at < rank && (entry.with ?? []).every(other => named.has(other))) {
          best = entry;
          rank = at;
        }
      }
    }
    if (!best) {
      return null;
    }
    const all = new Set([...named, ...words(state ?? '')]);
    const shows = word => all.has(word) && !all.has(word === 'open' ? 'closed' : 'off');
    const draw = best.states?.[state] ?? ((best.open && shows('open')) ? best.open : (best.on && shows('on')) ? best.on : best.draw);
    return { fit: best.fit === true, draw };
  }
})();
