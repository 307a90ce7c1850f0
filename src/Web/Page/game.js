// The page of the browser host: it draws the frames the host sends, each picture from its drawing in the host's picture
// book, sends back the player's pointer, touch and back key, hands each sound the game starts or stops to the page's
// sound player (audio.js), and shows the platform stand-ins over the game.
'use strict';

(() => {
  // What an item is before the host has said anything of it; the host leaves out every field that is still this.
  const DEFAULT_ITEM = Object.freeze({
    k: 0, l: 'Default', x: 0, y: 0, w: 0, h: 0, r: 0, s: null, c: 0xFFFFFFFF, f: 1, m: 0,
    t: null, z: 0, a: 0, clip: null, fx: false, fy: false, tex: 0, cap: null, pk: 0, st: null,
  });
  const NO_OVERLAY = Object.freeze({
    banner: false, advert: 'none', secondsLeft: 0, rewardPaid: false, permission: null,
    screen: 'none', lines: [], url: null, urlCount: 0, quit: false,
  });
  const EMPTY = Object.freeze({ n: 0, order: [], items: new Map(), size: [1280, 720], bg: 0x000000FF, lang: null, overlay: NO_OVERLAY });
  const KIND_LABEL = 1;
  const KIND_FILL = 2;
  const LOOK_FRAME = 1;
  const LOOK_OVERLAY = 2;
  const OVERLAY_ALPHA = 0.4;
  const PLACEHOLDER_INK = '#ff00ff';
  const PLACEHOLDER_EDGE = '#5a005a';
  const STRIPE_TILE = 16;
  // Drawings kept drawn at the size they are shown, so that a frame copies pixels instead of drawing vectors again: at
  // most this many, of at most this many pixels in all (about a place's drawings at the largest canvas a page has).
  const MAX_BITMAPS = 600;
  const MAX_BITMAP_PIXELS = 24_000_000;
  // A frame whose changes cover more of the canvas than this is drawn whole: clipping then saves nothing.
  const MOST_OF_THE_CANVAS = 0.5;
  const MAX_DAMAGED_AREAS = 8;
  // How far a picture's own drawing may reach past its rectangle: a caption's halo, an outline's stroke.
  const DRAWN_MARGIN = 12;
  // Drawings fetched at once (a browser's connections to one host), and decoded at once for a frame that waits for them.
  // Others are decoded one at a time once the game's first frame is drawn, so that they keep neither the first frame
  // waiting nor the socket's messages and the player's input.
  const FETCHES_AT_ONCE = 6;
  const URGENT_DECODES_AT_ONCE = 6;
  const DRAWS_LOGGED = 240;
  const NAME_SIZE = 12;
  const LINE_HEIGHT = 1.2;
  // Nothing is written smaller than a person reads on a 720-pixel screen; a text that does not fit its box at this size is
  // a fault of the content (its box or its words), drawn at this size as well as it goes.
  const SMALLEST_TEXT = 12;
  // A caption whose drawing marks no place for it is written no larger than a label would be printed on the thing.
  const UNPLACED_CAPTION_TEXT = 16;
  const DARK_INK = '#111';
  const LIGHT_INK = '#fff';
  const ONE_LINE_AT_MOST_SMALLER = 1.5;
  const NO_LINE_START = /[ー、。，．・：；！？）」』】〉》ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ]/;
  // Scripts written without spaces between words, whose lines may break between any two characters.
  const UNSPACED = /[\u3000-\u30ff\u3400-\u9fff\uf900-\ufaff\uff00-\uffef]/;
  const LETTER = /\p{L}/u;
  const BAR_HEIGHT = 40;
  const NARROWEST_SIDE_BAR = 56;
  // A banner's size in the page's pixels, as advert networks make them: a tablet's wider one where the window's shorter
  // side is a tablet's.
  const PHONE_BANNER = [320, 50];
  const TABLET_BANNER = [728, 90];
  const TABLET_SIDE = 600;

  const $ = id => document.getElementById(id);
  const words = window.roomEscapeWords ?? null;
  const canvas = $('screen');
  const overlays = $('overlays');
  const context = canvas.getContext('2d');
  let token = document.querySelector('meta[name="roomescape-token"]').content;

  // Read by people looking into the page and by the browser tests.
  // texts: every label and caption of the last frame drawn, with its box, its size and its lines' measured widths.
  const sound = window.roomEscapeAudio;
  // pictures: how many drawings the host told of, are in the browser's cache ahead of their decoding, are decoded, could
  // not be had and are on their way; the names drawn as
  // placeholders for want of a drawing; the name and animation tags drawn (only with ?names in the address); and when
  // the drawings last told of were all in.
  // connectedAt, firstFrameAt: when the socket last opened and the first frame came, in milliseconds from the start of
  // the page's navigation.
  // draws, firstDrawnAt, drawLog: how many frames were drawn, when the game's first was, and for each of the last drawn its number, when it was drawn and how long the page's
  // code took to draw it.
  // layout: where the game's view is in the window, and how many times it moved or changed size.
  const view = {
    connected: false, disconnects: 0, frame: EMPTY, drawn: 0, soundsHeard: 0, sound, texts: [],
    pictures: { told: 0, fetched: 0, ready: 0, failed: 0, loading: 0, missing: [], tagsDrawn: 0, readyAt: null },
    connectedAt: null, firstFrameAt: null, draws: 0, firstDrawnAt: null, drawLog: [],
    layout: { left: 0, top: 0, width: 0, height: 0, changes: 0 },
  };
  window.roomEscape = view;
  // The page's own text layout, for the browser tests that hold every caption and label of the game to it.
  view.layOutCaption = (item, place) => layOutCaption(item, place ?? null);
  view.fitText = (text, width, height, largest, weight) => fit('text', text, width, height, largest, weight ?? '');

  let socket = null;
  let frames = new Map([[0, EMPTY]]);
  let received = EMPTY;
  let acknowledged = 0;
  // The frame on the canvas, and whether the next must be drawn whole (the canvas was cleared, a drawing came in).
  let shown = null;
  let wholeCanvas = true;
  let tickAsked = false;
  let scale = 1;
  let pressed = false;
  let pendingMove = null;
  let retries = 0;
  let shownOverlay = null;
  let language = 'en';
  let statusKey = 'connecting';
  // The notes dismissed with OK stay dismissed for this run of the host, across reloads.
  const notesKey = `roomescape.notes.${token}`;
  let { urlsSeen, quitSeen } = readDismissed();
  const textures = new Map();
  const fits = new Map();
  // Where each drawing prints its caption, as the host tells: [viewBox width, height, x, y, width, height, light ink].
  let captionPlaces = new Map();
  // Players see no picture names; ?names in the page's address shows them on tags, for whoever makes the drawings.
  const showNames = new URLSearchParams(location.search).has('names');
  const drawings = new Map();
  const told = new Set();
  const placeheld = new Set();
  const bitmaps = new Map();
  let bitmapPixels = 0;
  const fetchQueue = [];
  const decodeQueue = [];
  let fetching = 0;
  let decoding = 0;
  // What each item drew in the texts it holds, so that a frame drawn in part still lists every text of the screen.
  const textsOf = new WeakMap();
  const extents = new WeakMap();
  // The bitmap each item was last drawn from, so that an item that did not change finds it at once.
  const bitmapsOf = new WeakMap();
  let bitmapUses = 0;
  // Canvas pixels a screen pixel, for the frame being drawn.
  let drawScale = 1;
  let bookVersion = null;
  let announced = [];
  // The drawings made to fill their picture's rectangle whatever its proportions (a frame, a bar), as the host names them.
  let stretched = new Set();
  let stripePattern = null;

  // The connection -----------------------------------------------------------------------------------------------

  function connect() {
    let opened = false;
    const ws = new WebSocket(`ws://${location.host}/socket?token=${encodeURIComponent(token)}`);
    socket = ws;
    ws.onopen = () => {
      opened = true;
      retries = 0;
      frames = new Map([[0, EMPTY]]);
      received = EMPTY;
      acknowledged = 0;
      view.connected = true;
      view.connectedAt = performance.now();
      showStatus(null);
      pumpDrawings();
    };
    ws.onmessage = event => {
      let message;
      try {
        message = JSON.parse(event.data);
      } catch {
        drop(ws, 'an unreadable message');
        return;
      }
      if (message.t === 'frame') {
        view.firstFrameAt ??= performance.now();
        takeFrame(ws, message);
      } else if (message.t === 'sounds') {
        playSounds(message.sounds);
      }
    };
    ws.onclose = () => {
      if (socket !== ws) {
        return;
      }
      socket = null;
      view.connected = false;
      pressed = false;
      // The host tells a page that connects of the loops that play; until then the page plays none.
      sound.forget();
      if (opened) {
        view.disconnects++;
      }
      reconnectLater(opened);
    };
  }

  function reconnectLater(wasOpen) {
    const delay = Math.min(5000, 400 * 2 ** retries);
    retries++;
    showStatus(wasOpen ? 'lost' : 'unreachable');
    setTimeout(async () => {
      // A host that answers but refuses the socket may have been restarted: its page then carries a new token.
      if (!wasOpen && retries > 1 && await tokenChanged()) {
        location.reload();
        return;
      }
      connect();
    }, delay);
  }

  async function tokenChanged() {
    try {
      const response = await fetch('/', { cache: 'no-store' });
      const page = await response.text();
      const found = /name="roomescape-token" content="([0-9a-f]+)"/.exec(page);
      return response.ok && found !== null && found[1] !== token;
    } catch {
      return false;
    }
  }

  function drop(ws, why) {
    console.warn(`RoomEscape: closing the connection: ${why}`);
    ws.close(4000, why.slice(0, 100));
  }

  function send(message) {
    if (socket && socket.readyState === WebSocket.OPEN) {
      socket.send(JSON.stringify(message));
    }
  }

  // Frames: each is the changes against a frame this page acknowledged --------------------------------------------

  function takeFrame(ws, message) {
    const base = frames.get(message.b);
    if (!base) {
      drop(ws, `frame ${message.n} builds on frame ${message.b}, which this page does not have`);
      return;
    }
    if (message.pictures) {
      announce(message.pictures);
    }
    if (message.textures) {
      for (const [number, data] of Object.entries(message.textures)) {
        const image = new Image();
        image.onload = () => redrawWhole();
        image.src = `data:image/png;base64,${data}`;
        textures.set(Number(number), image);
      }
    }
    const order = message.order ?? base.order;
    let items;
    if (message.order) {
      items = new Map();
      for (const id of order) {
        items.set(id, base.items.get(id) ?? DEFAULT_ITEM);
      }
    } else {
      // The same items as the base's: copied whole, which is far quicker than item by item.
      items = new Map(base.items);
    }
    for (const change of message.items ?? []) {
      const before = items.get(change.i);
      if (before) {
        items.set(change.i, Object.assign({}, before, change));
      }
    }
    const frame = {
      n: message.n,
      order,
      items,
      size: message.size ?? base.size,
      bg: message.bg ?? base.bg,
      lang: message.lang !== undefined ? message.lang : base.lang,
      overlay: message.overlay ?? base.overlay,
    };
    // The host never again builds on a frame older than this one's base.
    for (const number of frames.keys()) {
      if (number < message.b) {
        frames.delete(number);
      }
    }
    frames.set(frame.n, frame);
    received = frame;
    const resized = frame.size !== view.frame.size;
    view.frame = frame;
    if (resized) {
      layout();
    }
    fetchDrawingsOf(frame);
    askForTick();
    if (frame.lang && frame.lang !== language) {
      speak(frame.lang);
    }
    if (message.sounds) {
      playSounds(message.sounds);
    }
    if (frame.overlay !== shownOverlay) {
      showOverlay(frame.overlay);
    }
  }

  // The page asks for a display frame only when it has something to do in it: a frame to draw, a move to send. An idle
  // page does nothing at all.
  function askForTick() {
    if (!tickAsked) {
      tickAsked = true;
      requestAnimationFrame(tick);
    }
  }

  function redrawWhole() {
    wholeCanvas = true;
    askForTick();
  }

  function tick() {
    tickAsked = false;
    sendPendingMove();
    const frame = view.frame;
    // A frame is drawn once its own drawings are in, so that no placeholder shows while they come; until then the
    // last frame drawn stays.
    if ((frame !== shown || wholeCanvas) && !awaitsDrawings(frame)) {
      const started = performance.now();
      draw(frame);
      const now = performance.now();
      view.drawLog.push({ n: frame.n, at: now, ms: now - started });
      if (view.drawLog.length > DRAWS_LOGGED) {
        view.drawLog.shift();
      }
      view.draws++;
      if (frame.n > 0 && view.firstDrawnAt === null) {
        view.firstDrawnAt = now;
        pumpDrawings();
      }
      view.drawn = frame.n;
    }
    // Acknowledged once drawn: a page that cannot keep up, or is hidden, makes the host wait instead of queueing.
    if (shown && shown.n > acknowledged && frames.get(shown.n) === shown && socket && socket.readyState === WebSocket.OPEN) {
      acknowledged = shown.n;
      send({ t: 'ack', n: acknowledged });
    }
  }

  // Drawings: the host names those of the place the game shows; the page fetches them, keeps them decoded, and fetches a
  // picture it was not told of (an item of another stage) when it first shows. A few are fetched at a time, those the
  // frame to draw needs ahead of the rest, so that the frame is drawn as soon as its own are in ----------------------

  function announce({ v, names, stretch, places }) {
    stretched = new Set(stretch ?? []);
    if (places) {
      captionPlaces = new Map(Object.entries(places));
    }
    if (v === bookVersion && names.length === announced.length && names.every((name, i) => name === announced[i])) {
      return;
    }
    if (v !== bookVersion) {
      // Another book (a host started again with changed drawings): what was fetched from the old one is not its.
      bookVersion = v;
      drawings.clear();
      told.clear();
      forgetBitmaps();
      placeheld.clear();
      fetchQueue.length = 0;
      decodeQueue.length = 0;
      Object.assign(view.pictures, { told: 0, fetched: 0, ready: 0, failed: 0, loading: 0, missing: [] });
    }
    announced = names;
    view.pictures.readyAt = null;
    for (const name of names) {
      told.add(name);
      fetchDrawing(name, false);
    }
    view.pictures.told = told.size;
    settle();
  }

  // The drawing of the name, asked for if it was not. A drawing is fetched first (into the browser's cache, which costs
  // the page next to nothing) and decoded after, which costs the page's main thread; one a frame waits for is decoded
  // ahead of the rest, fetched or not.
  function fetchDrawing(name, urgent) {
    let drawing = drawings.get(name);
    if (bookVersion === null) {
      return drawing;
    }
    if (!drawing) {
      drawing = { name, state: 'queued', urgent: false, image: null };
      drawings.set(name, drawing);
      view.pictures.loading++;
      fetchQueue.push(drawing);
    }
    if (urgent && !drawing.urgent && (drawing.state === 'queued' || drawing.state === 'fetching' || drawing.state === 'fetched')) {
      drawing.urgent = true;
      const waiting = drawing.state === 'queued' ? fetchQueue : drawing.state === 'fetched' ? decodeQueue : null;
      if (waiting) {
        waiting.splice(waiting.indexOf(drawing), 1);
        decodeQueue.unshift(drawing);
      }
    }
    pumpDrawings();
    return drawing;
  }

  function addressOf(drawing) {
    return `/pictures/${bookVersion}/${encodeURIComponent(drawing.name)}.svg`;
  }

  function pumpDrawings() {
    // Not before the socket is open, so that its handshake goes out ahead of them and finds the host free.
    while (view.connectedAt !== null && fetching < FETCHES_AT_ONCE && fetchQueue.length > 0) {
      const drawing = fetchQueue.shift();
      drawing.state = 'fetching';
      fetching++;
      // A fetch that fails leaves it to the decoding to find the drawing missing.
      fetch(addressOf(drawing)).then(response => response.arrayBuffer()).catch(() => null).finally(() => {
        fetching--;
        if (drawings.get(drawing.name) === drawing && drawing.state === 'fetching') {
          drawing.state = 'fetched';
          view.pictures.fetched++;
          if (drawing.urgent) {
            decodeQueue.unshift(drawing);
          } else {
            decodeQueue.push(drawing);
          }
        }
        pumpDrawings();
      });
    }
    while (decodeQueue.length > 0 && decoding < (decodeQueue[0].urgent ? URGENT_DECODES_AT_ONCE : view.firstDrawnAt === null ? 0 : 1)) {
      decode(decodeQueue.shift());
    }
  }

  function decode(drawing) {
    drawing.state = 'decoding';
    decoding++;
    const image = new Image();
    drawing.image = image;
    // Loaded, not decoded: the page draws each drawing into a bitmap of its own size, once, which is its decoding.
    new Promise((loaded, failed) => {
      image.onload = loaded;
      image.onerror = failed;
      image.src = addressOf(drawing);
    }).then(() => {
      drawing.state = 'ready';
    }, () => {
      drawing.state = 'failed';
      console.warn(`RoomEscape: the picture ${drawing.name} has no drawing; it is drawn as a striped placeholder`);
    }).finally(() => {
      decoding--;
      if (drawings.get(drawing.name) === drawing) {
        view.pictures.loading--;
        view.pictures[drawing.state]++;
        settle();
        // A picture drawn as a placeholder is drawn again with its drawing; otherwise a frame may wait for it.
        if (placeheld.has(drawing.name)) {
          redrawWhole();
        } else {
          askForTick();
        }
      }
      pumpDrawings();
    });
  }

  // The drawing a picture item shows, if it shows one of the book.
  function drawingNameOf(item) {
    return item.k === KIND_FILL || item.k === KIND_LABEL || item.tex || !item.s || (item.c & 255) === 0 || item.w <= 0 || item.h <= 0
      ? null : item.s;
  }

  function fetchDrawingsOf(frame) {
    for (let i = frame.order.length - 1; i >= 0; i--) {
      const name = drawingNameOf(frame.items.get(frame.order[i]));
      if (name !== null && (!drawings.has(name) || coming(drawings.get(name)))) {
        fetchDrawing(name, true);
      }
    }
  }

  function awaitsDrawings(frame) {
    if (view.pictures.loading === 0) {
      return false;
    }
    for (const id of frame.order) {
      const name = drawingNameOf(frame.items.get(id));
      if (name !== null && coming(drawings.get(name))) {
        return true;
      }
    }
    return false;
  }

  // Counts what the page has, for the browser tests: the time the drawings last announced were all in (from the start
  // of the page's navigation), and the pictures drawn as placeholders for want of a drawing.
  // Whether a drawing is on its way: neither decoded nor found missing.
  function coming(drawing) {
    return drawing !== undefined && drawing.state !== 'ready' && drawing.state !== 'failed';
  }

  function settle() {
    if (view.pictures.readyAt === null && announced.every(name => !coming(drawings.get(name)))) {
      view.pictures.readyAt = performance.now();
    }
    view.pictures.missing = [...placeheld].filter(name => drawings.get(name)?.state === 'failed').sort();
  }

  // Drawing -------------------------------------------------------------------------------------------------------

  // The game's view as large as it fits beside the page's bar and above the banner's strip. The strip is kept whether
  // or not a banner shows, as the bar is kept as wide as its widest words, so that the view never moves or changes size
  // while the game is played: only the window and the page's language change it.
  function layout() {
    const [width, height] = view.frame.size;
    // A landscape game in a portrait window: the page asks to turn the device and shows the game as large as it fits.
    $('turn').hidden = !(innerHeight > innerWidth && width > height);
    const banner = $('banner');
    const [bannerWidth, bannerHeight] = Math.min(innerWidth, innerHeight) >= TABLET_SIDE ? TABLET_BANNER : PHONE_BANNER;
    const bar = $('bar');
    const barWidth = sideBarWidth(bar);
    const side = (innerWidth - barWidth) / (innerHeight - bannerHeight) >= width / height;
    bar.className = side ? 'side' : 'top';
    bar.style.width = side ? `${barWidth}px` : '';
    const left = side ? barWidth : 0;
    const top = side ? 0 : BAR_HEIGHT;
    const roomWidth = innerWidth - left;
    const roomHeight = innerHeight - top - bannerHeight;
    scale = Math.max(0.01, Math.min(roomWidth / width, roomHeight / height));
    const shownWidth = Math.floor(width * scale);
    const shownHeight = Math.floor(height * scale);
    const place = {
      left: left + Math.floor((roomWidth - shownWidth) / 2),
      top: top + Math.floor((roomHeight - shownHeight) / 2),
      width: shownWidth,
      height: shownHeight,
    };
    for (const element of [canvas, overlays]) {
      element.style.left = `${place.left}px`;
      element.style.top = `${place.top}px`;
      element.style.width = `${place.width}px`;
      element.style.height = `${place.height}px`;
    }
    if (Object.keys(place).some(key => place[key] !== view.layout[key])) {
      Object.assign(view.layout, place);
      view.layout.changes++;
    }
    banner.style.left = `${left + Math.floor((roomWidth - Math.min(bannerWidth, roomWidth)) / 2)}px`;
    banner.style.width = `${Math.min(bannerWidth, roomWidth)}px`;
    banner.style.height = `${bannerHeight}px`;
    const ratio = window.devicePixelRatio || 1;
    const canvasWidth = Math.max(1, Math.round(shownWidth * ratio));
    const canvasHeight = Math.max(1, Math.round(shownHeight * ratio));
    // Setting a canvas's size clears it, even to the size it has.
    if (canvas.width !== canvasWidth || canvas.height !== canvasHeight) {
      canvas.width = canvasWidth;
      canvas.height = canvasHeight;
      redrawWhole();
    }
    overlays.style.setProperty('--u', `${scale}px`);
  }

  // The bar's width beside the game: its widest words on one line, the Sound button's either word.
  function sideBarWidth(bar) {
    const mute = $('mute');
    const shown = mute.textContent;
    bar.className = 'side';
    bar.style.width = '';
    let widest = NARROWEST_SIDE_BAR;
    for (const key of ['soundOn', 'soundOff']) {
      mute.textContent = say(key);
      widest = Math.max(widest, Math.ceil(bar.getBoundingClientRect().width));
    }
    mute.textContent = shown;
    return widest;
  }

  // The frame on the canvas: where only a few items changed since the frame shown, only the areas they covered and
  // cover now are drawn again, every item over them in order, so that the canvas holds what drawing it whole would.
  function draw(frame) {
    const [width] = frame.size;
    const k = canvas.width / width;
    drawScale = k;
    const areas = wholeCanvas || showNames ? null : damagedAreas(shown, frame, k);
    wholeCanvas = false;
    shown = frame;
    const texts = view.texts;
    view.texts = [];
    context.setTransform(1, 0, 0, 1, 0, 0);
    context.globalAlpha = 1;
    if (areas) {
      if (areas.length === 0) {
        view.texts = texts;
        return;
      }
      context.save();
      context.beginPath();
      for (const [left, top, right, bottom] of areas) {
        context.rect(left, top, right - left, bottom - top);
      }
      context.clip();
    }
    context.fillStyle = '#000';
    context.fillRect(0, 0, canvas.width, canvas.height);
    context.setTransform(k, 0, 0, k, 0, 0);
    context.fillStyle = css(frame.bg);
    context.fillRect(0, 0, frame.size[0], frame.size[1]);
    const placeheldBefore = placeheld.size;
    for (const id of frame.order) {
      const item = frame.items.get(id);
      if (areas && !touches(areas, extentOf(item, k))) {
        const kept = textsOf.get(item);
        if (kept) {
          view.texts.push(...kept);
        }
        continue;
      }
      const first = view.texts.length;
      drawItem(item);
      if (view.texts.length > first) {
        textsOf.set(item, view.texts.slice(first));
      }
    }
    if (areas) {
      context.restore();
    }
    if (placeheld.size !== placeheldBefore) {
      settle();
    }
  }

  // The canvas areas, in whole device pixels, where the frame differs from the one shown; null where it differs in
  // most of the canvas or in what every item stands on (its size, colour, or the items' order).
  function damagedAreas(before, frame, k) {
    if (!before || before.size !== frame.size || before.bg !== frame.bg || !sameOrder(before.order, frame.order)) {
      return null;
    }
    const areas = [];
    for (const id of frame.order) {
      const item = frame.items.get(id);
      const was = before.items.get(id);
      if (item !== was) {
        addArea(areas, extentOf(was, k));
        addArea(areas, extentOf(item, k));
      }
    }
    if (areas.length > MAX_DAMAGED_AREAS) {
      const all = areas.reduce(joined);
      areas.length = 0;
      areas.push(all);
    }
    const covered = areas.reduce((sum, [left, top, right, bottom]) => sum + (right - left) * (bottom - top), 0);
    return covered > MOST_OF_THE_CANVAS * canvas.width * canvas.height ? null : areas;
  }

  function sameOrder(a, b) {
    return a === b || (a.length === b.length && a.every((id, i) => id === b[i]));
  }

  // The canvas area an item may draw on, in whole device pixels: its turned rectangle with a margin, inside its clip.
  // Kept with the item, which stays the same object while it does not change.
  function extentOf(item, k) {
    if (!item || (item.c & 255) === 0 || item.w <= 0 || item.h <= 0) {
      return null;
    }
    const kept = extents.get(item);
    if (kept?.k === k) {
      return kept.area;
    }
    const area = measuredExtent(item, k);
    extents.set(item, { k, area });
    return area;
  }

  function measuredExtent(item, k) {
    const turn = item.r * Math.PI / 180;
    const cos = Math.abs(Math.cos(turn));
    const sin = Math.abs(Math.sin(turn));
    // A label's text, or a caption's that does not fit at the smallest size, may reach past its box.
    const spill = item.k === KIND_LABEL || item.cap ? item.w / 2 : 0;
    const halfWidth = (item.w * cos + item.h * sin) / 2 + DRAWN_MARGIN + spill;
    const halfHeight = (item.w * sin + item.h * cos) / 2 + DRAWN_MARGIN;
    let left = item.x - halfWidth;
    let top = item.y - halfHeight;
    let right = item.x + halfWidth;
    let bottom = item.y + halfHeight;
    if (item.clip) {
      left = Math.max(left, item.clip[0]);
      top = Math.max(top, item.clip[1]);
      right = Math.min(right, item.clip[0] + item.clip[2]);
      bottom = Math.min(bottom, item.clip[1] + item.clip[3]);
    }
    left = Math.max(0, Math.floor(left * k) - 1);
    top = Math.max(0, Math.floor(top * k) - 1);
    right = Math.min(canvas.width, Math.ceil(right * k) + 1);
    bottom = Math.min(canvas.height, Math.ceil(bottom * k) + 1);
    return right > left && bottom > top ? [left, top, right, bottom] : null;
  }

  function addArea(areas, area) {
    if (!area) {
      return;
    }
    for (let i = 0; i < areas.length; i++) {
      if (overlaps(areas[i], area)) {
        const merged = joined(areas[i], area);
        areas.splice(i, 1);
        addArea(areas, merged);
        return;
      }
    }
    areas.push(area);
  }

  function overlaps(a, b) {
    return a[0] < b[2] && b[0] < a[2] && a[1] < b[3] && b[1] < a[3];
  }

  function joined(a, b) {
    return [Math.min(a[0], b[0]), Math.min(a[1], b[1]), Math.max(a[2], b[2]), Math.max(a[3], b[3])];
  }

  function touches(areas, extent) {
    return extent !== null && areas.some(area => overlaps(area, extent));
  }

  function drawItem(item) {
    const alpha = (item.c & 255) / 255;
    if (alpha <= 0 || item.w <= 0 || item.h <= 0) {
      return;
    }
    context.save();
    if (item.clip) {
      context.beginPath();
      context.rect(item.clip[0], item.clip[1], item.clip[2], item.clip[3]);
      context.clip();
    }
    context.translate(item.x, item.y);
    if (item.r) {
      context.rotate(-item.r * Math.PI / 180);
    }
    context.globalAlpha = alpha;
    if (item.k === KIND_LABEL) {
      drawLabel(item);
    } else {
      drawPicture(item);
    }
    context.restore();
  }

  function drawPicture(item) {
    const { w, h } = item;
    const texture = item.tex ? textures.get(item.tex) : null;
    const look = item.k === KIND_FILL ? 0 : item.pk;
    if (look === LOOK_OVERLAY) {
      context.globalAlpha *= OVERLAY_ALPHA;
    }
    context.save();
    if (item.fx || item.fy) {
      context.scale(item.fx ? -1 : 1, item.fy ? -1 : 1);
    }
    if (item.f < 1) {
      clipToFill(item);
    }
    if (texture) {
      // A picture made at run time shows once decoded; it is no drawing of the book.
      if (texture.complete && texture.naturalWidth > 0) {
        context.drawImage(texture, -w / 2, -h / 2, w, h);
      }
    } else if (item.k === KIND_FILL) {
      context.fillStyle = opaque(item.c);
      context.fillRect(-w / 2, -h / 2, w, h);
    } else {
      const drawing = drawings.get(item.s) ?? fetchDrawing(item.s, false);
      if (drawing?.state === 'ready') {
        drawDrawing(item, drawing.image);
      } else {
        drawPlaceholder(item, look === LOOK_FRAME);
        placeheld.add(item.s);
      }
    }
    context.restore();
    if (look === LOOK_OVERLAY) {
      context.globalAlpha /= OVERLAY_ALPHA;
    }
    if (showNames && item.k !== KIND_FILL && !texture) {
      drawName(item);
    }
    if (item.cap) {
      drawCaption(item);
    }
  }

  // The drawing as large as the picture's rectangle holds it in its own proportions, centred: it fills a rectangle of
  // those proportions exactly; a drawing made to stretch fills any rectangle. A colour other than white tints it. It is drawn from its bitmap at the size it is shown;
  // unturned, on whole pixels of the canvas, as the bitmap was drawn.
  function drawDrawing(item, image) {
    const fit = Math.min(item.w / image.naturalWidth, item.h / image.naturalHeight);
    const stretches = stretched.has(item.s);
    const width = stretches ? item.w : image.naturalWidth * fit;
    const height = stretches ? item.h : image.naturalHeight * fit;
    const k = drawScale;
    let bitmap = bitmapsOf.get(item);
    if (!bitmap || bitmap.k !== k || bitmap.image !== image) {
      bitmap = bitmapOf(item.s, image, item.c >>> 8, Math.max(1, Math.round(width * k)), Math.max(1, Math.round(height * k)));
      bitmapsOf.set(item, bitmap);
    }
    bitmap.used = ++bitmapUses;
    if (item.r) {
      context.drawImage(bitmap, -width / 2, -height / 2, width, height);
      return;
    }
    // Unturned, the item's centre is its position at the canvas's scale; the caller restores the transform.
    const left = Math.round(item.x * k - bitmap.width / 2);
    const top = Math.round(item.y * k - bitmap.height / 2);
    context.setTransform(item.fx ? -1 : 1, 0, 0, item.fy ? -1 : 1, item.fx ? left + bitmap.width : left, item.fy ? top + bitmap.height : top);
    context.drawImage(bitmap, 0, 0);
  }

  // The drawing drawn once at a size in canvas pixels, multiplied by the colour with its own alpha kept, and kept for
  // the next frames; the least recently drawn go first when too many are kept. Its scale is the canvas's then.
  function bitmapOf(name, image, rgb, width, height) {
    const key = `${name}|${rgb}|${width}|${height}`;
    let bitmap = bitmaps.get(key);
    if (bitmap) {
      return bitmap;
    }
    // An image bitmap rather than a canvas: a canvas drawn from is copied at every draw, an image bitmap is not.
    const board = new OffscreenCanvas(width, height);
    const paint = board.getContext('2d');
    paint.drawImage(image, 0, 0, width, height);
    if (rgb !== 0xFFFFFF) {
      paint.globalCompositeOperation = 'multiply';
      paint.fillStyle = `#${rgb.toString(16).padStart(6, '0')}`;
      paint.fillRect(0, 0, width, height);
      paint.globalCompositeOperation = 'destination-in';
      paint.drawImage(image, 0, 0, width, height);
    }
    bitmap = board.transferToImageBitmap();
    bitmap.k = drawScale;
    bitmap.image = image;
    bitmaps.set(key, bitmap);
    bitmapPixels += width * height;
    if (bitmaps.size > MAX_BITMAPS || bitmapPixels > MAX_BITMAP_PIXELS) {
      forgetLeastUsedBitmaps();
    }
    return bitmap;
  }

  // The least recently drawn quarter of the bitmaps kept, and more while they are still too many pixels.
  function forgetLeastUsedBitmaps() {
    const byUse = [...bitmaps].sort(([, a], [, b]) => (a.used ?? 0) - (b.used ?? 0));
    for (let i = 0; i < byUse.length - 1 && (i < byUse.length / 4 || bitmapPixels > MAX_BITMAP_PIXELS); i++) {
      const [key, old] = byUse[i];
      bitmaps.delete(key);
      bitmapPixels -= old.width * old.height;
    }
  }

  function forgetBitmaps() {
    bitmaps.clear();
    bitmapPixels = 0;
  }

  // A picture without a drawing, or whose drawing is still on its way: magenta stripes, so that it is plain to see. A
  // frame's stripes run round its edge only, so that what it marks still shows.
  function drawPlaceholder(item, edgeOnly) {
    const { w, h } = item;
    context.fillStyle = stripes();
    if (edgeOnly) {
      const band = Math.max(3, Math.min(8, Math.min(w, h) * 0.06));
      context.lineWidth = band;
      context.strokeStyle = context.fillStyle;
      context.strokeRect(-w / 2 + band / 2, -h / 2 + band / 2, w - band, h - band);
      return;
    }
    context.fillRect(-w / 2, -h / 2, w, h);
    context.strokeStyle = PLACEHOLDER_EDGE;
    context.lineWidth = Math.min(2, w / 4, h / 4);
    context.strokeRect(-w / 2 + 1, -h / 2 + 1, w - 2, h - 2);
  }

  function stripes() {
    if (!stripePattern) {
      const tile = document.createElement('canvas');
      tile.width = tile.height = STRIPE_TILE;
      const paint = tile.getContext('2d');
      paint.fillStyle = PLACEHOLDER_INK;
      paint.fillRect(0, 0, STRIPE_TILE, STRIPE_TILE);
      paint.strokeStyle = PLACEHOLDER_EDGE;
      paint.lineWidth = STRIPE_TILE / 4;
      paint.beginPath();
      for (const offset of [-STRIPE_TILE, 0, STRIPE_TILE]) {
        paint.moveTo(offset, STRIPE_TILE);
        paint.lineTo(offset + STRIPE_TILE, 0);
      }
      paint.stroke();
      stripePattern = context.createPattern(tile, 'repeat');
    }
    return stripePattern;
  }

  // What a player reads off a picture (a code, an arrow, a word on a plate): inside the place the drawing marks for it,
  // upright and unmirrored however the picture turns or mirrors, so that an arrow points where the game means and a
  // number reads the right way up.
  function drawCaption(item) {
    const { centre, size, lines, ink, halo } = layOutCaption(item, captionPlaces.get(item.s));
    context.save();
    context.translate(centre[0], centre[1]);
    if (item.r) {
      context.rotate(item.r * Math.PI / 180);
    }
    context.textAlign = 'center';
    context.textBaseline = 'middle';
    context.lineJoin = 'round';
    context.lineWidth = Math.max(3, size / 6);
    context.strokeStyle = 'rgba(255,255,255,0.9)';
    context.fillStyle = ink;
    const lineHeight = size * LINE_HEIGHT;
    let y = -(lines.length - 1) * lineHeight / 2;
    for (const line of lines) {
      if (halo) {
        context.strokeText(line, 0, y);
      }
      context.fillText(line, 0, y);
      y += lineHeight;
    }
    context.restore();
  }

  // Where a caption is written and how large, in the picture's own coordinates (before its turn). In its place (the
  // plate, paper or screen its drawing marks, scaled as the drawing is), as large as the place holds it and never larger,
  // in the ink the place's fill asks for. Without a place: in the middle of the picture, no larger than a label is
  // printed, dark on a light halo so that it reads on any tint; a stamp's (an overlay's) words run along its lower
  // edge, so that what it stamps stays readable. A picture turned on its side gives its words the place's height as
  // their width.
  function layOutCaption(item, place) {
    const { w, h } = item;
    const sideways = Math.abs(Math.sin((item.r || 0) * Math.PI / 180)) > Math.SQRT1_2;
    const upright = ([width, height]) => sideways ? [height, width] : [width, height];
    if (place) {
      const [viewWidth, viewHeight, x, y, width, height, light] = place;
      // The place scales as its drawing does: stretched to the picture's rectangle, or kept in its proportions.
      const kx = stretched.has(item.s) ? w / viewWidth : Math.min(w / viewWidth, h / viewHeight);
      const ky = stretched.has(item.s) ? h / viewHeight : kx;
      const cx = (x + width / 2 - viewWidth / 2) * kx;
      const cy = (y + height / 2 - viewHeight / 2) * ky;
      const box = upright([width * kx * 0.92, height * ky * 0.92]);
      const found = fit('caption', item.cap, box[0], box[1], box[1] / LINE_HEIGHT, 'bold ');
      return { centre: [item.fx ? -cx : cx, item.fy ? -cy : cy], box, placed: true, ink: light ? LIGHT_INK : DARK_INK, halo: false, ...found };
    }
    const stamp = item.pk === LOOK_OVERLAY;
    const largest = Math.min(UNPLACED_CAPTION_TEXT, Math.max(SMALLEST_TEXT, h * 0.55));
    const box = upright([w * 0.9, stamp ? Math.max(largest * LINE_HEIGHT, h * 0.3) : h * 0.9]);
    const found = fit('caption', item.cap, box[0], box[1], largest, 'bold ');
    const low = stamp ? (sideways ? w : h) / 2 - found.lines.length * found.size * LINE_HEIGHT / 2 : 0;
    return { centre: [0, low], box, placed: false, ink: DARK_INK, halo: true, ...found };
  }

  // Horizontal fills from the left, vertical from the bottom, radial clockwise from the top.
  function clipToFill(item) {
    const { w, h, f } = item;
    context.beginPath();
    if (item.m === 0) {
      context.rect(-w / 2, -h / 2, w * f, h);
    } else if (item.m === 1) {
      context.rect(-w / 2, h / 2 - h * f, w, h * f);
    } else {
      context.moveTo(0, 0);
      context.arc(0, 0, Math.hypot(w, h), -Math.PI / 2, -Math.PI / 2 + f * 2 * Math.PI);
      context.closePath();
    }
    context.clip();
  }

  // With ?names: the picture's name in its top left corner, on a light tag and never mirrored, so that it stays
  // readable; at least 12 pixels of a 720-pixel screen, and shortened with an ellipsis where the picture is narrow. A
  // skeleton's current animation shows on a tag of its own in the bottom left corner.
  function drawName(item) {
    const { w, h } = item;
    const size = Math.max(NAME_SIZE, 9 / scale);
    context.save();
    context.font = `${size}px system-ui, sans-serif`;
    context.textBaseline = 'top';
    context.textAlign = 'left';
    const room = Math.max(w - 4, size * 1.5);
    drawTag(fitted(item.s, room), -w / 2 + 2, -h / 2 + 2, size, 'rgba(255,255,255,0.72)', '#111');
    if (item.st) {
      drawTag(fitted(`\u25B6 ${item.st}`, room), -w / 2 + 2, h / 2 - size * 1.3 - 2, size, 'rgba(20,20,60,0.78)', '#fff');
    }
    context.restore();
  }

  function drawTag(text, x, y, size, back, ink) {
    view.pictures.tagsDrawn++;
    const width = context.measureText(text).width;
    context.fillStyle = back;
    context.fillRect(x, y, width + size * 0.5, size * 1.3);
    context.fillStyle = ink;
    context.fillText(text, x + size * 0.25, y + size * 0.15);
  }

  // The text as it fits the width, its end replaced by an ellipsis where it does not.
  function fitted(text, width) {
    if (context.measureText(text).width <= width) {
      return text;
    }
    let length = text.length - 1;
    while (length > 1 && context.measureText(`${text.slice(0, length)}\u2026`).width > width) {
      length--;
    }
    return `${text.slice(0, length)}\u2026`;
  }

  function drawLabel(item) {
    if (!item.t || item.z <= 0) {
      return;
    }
    const { lines, size } = fit('label', item.t, item.w, item.h, item.z, '');
    context.fillStyle = opaque(item.c);
    context.textBaseline = 'middle';
    context.textAlign = item.a === 1 ? 'left' : item.a === 2 ? 'right' : 'center';
    const x = item.a === 1 ? -item.w / 2 : item.a === 2 ? item.w / 2 : 0;
    const lineHeight = size * LINE_HEIGHT;
    let y = -(lines.length - 1) * lineHeight / 2;
    for (const line of lines) {
      context.fillText(line, x, y);
      y += lineHeight;
    }
  }

  // The text in its box, so that it never spills over a neighbour: wrapped at the largest size, up to the one given,
  // whose lines all fit, never smaller than a person reads; on one line when that is not much smaller (a button's label
  // reads best whole), and always when the text is a single word that fits on one line at a readable size (a title in
  // Japanese or Chinese). Lines break only where wrap allows. A text that does not fit at the smallest size is drawn at
  // that size and marked as not fitting. Leaves the context's font at the size found.
  function fit(kind, text, width, height, largest, weight) {
    const key = `${weight}|${largest}|${width}|${height}|${text}`;
    let found = fits.get(key);
    if (!found) {
      // A size that is not a number (a box of no size) is the smallest, so that the search below ends.
      found = fitAnew(text, width, height, largest > SMALLEST_TEXT ? largest : SMALLEST_TEXT, weight);
      if (fits.size > 500) {
        fits.clear();
      }
      fits.set(key, found);
    }
    context.font = `${weight}${found.size}px system-ui, sans-serif`;
    view.texts.push({ kind, text, box: [width, height], size: found.size, lines: found.lines.length, rows: found.lines, widths: found.widths, fits: found.fits });
    return found;
  }

  function fitAnew(text, width, height, largest, weight) {
    const fontOf = size => `${weight}${size}px system-ui, sans-serif`;
    const within = (lines, size) => lines.length * size * LINE_HEIGHT <= height + 0.5 && lines.every(line => context.measureText(line).width <= width + 0.5);
    let found;
    for (let size = largest; !found; size = Math.max(SMALLEST_TEXT, size * 0.92)) {
      context.font = fontOf(size);
      const lines = wrap(text, width);
      if (size === SMALLEST_TEXT || within(lines, size)) {
        found = { lines, size };
      }
    }
    if (found.lines.length > 1 && !text.includes('\n')) {
      context.font = fontOf(largest);
      const whole = Math.floor(largest * Math.min(1, 0.97 * width / context.measureText(text).width));
      const oneWord = !/\s/.test(text);
      context.font = fontOf(whole);
      if (whole >= SMALLEST_TEXT && (oneWord || whole * ONE_LINE_AT_MOST_SMALLER >= found.size) && within([text], whole)) {
        found = { lines: [text], size: whole };
      }
    }
    context.font = fontOf(found.size);
    found.widths = found.lines.map(line => context.measureText(line).width);
    found.fits = within(found.lines, found.size);
    return found;
  }

  // Breaks text into lines that fit the width in the context's font, at spaces and between the characters of a word of a
  // script written without spaces; never inside a word of a script written with spaces, nor inside a sequence of marks.
  // A part wider than a line keeps its line and reaches past it.
  function wrap(text, width) {
    const lines = [];
    const fitsLine = line => context.measureText(line).width <= width;
    for (const paragraph of text.split('\n')) {
      let line = '';
      for (const unit of unitsOf(paragraph)) {
        const joined = line ? `${line} ${unit.text}` : unit.text;
        if (fitsLine(joined)) {
          line = joined;
        } else if (!unit.pieces) {
          if (line) {
            lines.push(line);
          }
          line = unit.text;
        } else {
          // An unspaced word goes on from the line it starts on, between its characters.
          let start = line ? `${line} ` : '';
          for (const piece of unit.pieces) {
            if (start === '' || fitsLine(start + piece)) {
              start += piece;
            } else {
              lines.push(start.trimEnd());
              start = piece;
            }
          }
          line = start;
        }
      }
      lines.push(line);
    }
    return lines;
  }

  // The parts of a line of text that a break never falls inside: a word, and a run of marks written with spaces between
  // them (digits, arrows, signs, the single letters of a code), which is one sequence. A word of a script written without
  // spaces (Chinese, Japanese) has pieces: its characters, each run of digits, marks or Latin letters whole, and a mark
  // that belongs to the character before it (ー, 。, a small kana) kept with that character.
  function unitsOf(paragraph) {
    const units = [];
    let inSequence = false;
    for (const word of paragraph.split(' ')) {
      if (!word) {
        continue;
      }
      const mark = !LETTER.test(word) || (/^\p{L}$/u.test(word) && !UNSPACED.test(word));
      if (mark && inSequence) {
        units[units.length - 1].text += ` ${word}`;
        continue;
      }
      inSequence = mark;
      units.push({ text: word, pieces: !mark && UNSPACED.test(word) ? piecesOf(word) : null });
    }
    return units;
  }

  function piecesOf(word) {
    const pieces = [];
    let lastUnspaced = true;
    for (const character of word) {
      const unspaced = UNSPACED.test(character);
      if (pieces.length > 0 && (NO_LINE_START.test(character) || (!unspaced && !lastUnspaced))) {
        pieces[pieces.length - 1] += character;
      } else {
        pieces.push(character);
      }
      lastUnspaced = unspaced;
    }
    return pieces;
  }

  // The colour without its alpha, which the item's drawing applies as a whole.
  function opaque(rgba) {
    return `rgb(${rgba >>> 24},${(rgba >>> 16) & 255},${(rgba >>> 8) & 255})`;
  }

  function css(rgba) {
    return `rgba(${rgba >>> 24},${(rgba >>> 16) & 255},${(rgba >>> 8) & 255},${(rgba & 255) / 255})`;
  }

  // Input ---------------------------------------------------------------------------------------------------------

  function screenPoint(event) {
    const box = canvas.getBoundingClientRect();
    const [width, height] = view.frame.size;
    const x = Math.min(width, Math.max(0, (event.clientX - box.left) * width / box.width));
    const y = Math.min(height, Math.max(0, (event.clientY - box.top) * height / box.height));
    return { x: Math.round(x * 10) / 10, y: Math.round(y * 10) / 10 };
  }

  function sendPendingMove() {
    if (pendingMove) {
      send({ t: 'move', x: pendingMove.x, y: pendingMove.y });
      pendingMove = null;
    }
  }

  canvas.addEventListener('pointerdown', event => {
    if (!event.isPrimary || (event.pointerType === 'mouse' && event.button !== 0)) {
      return;
    }
    event.preventDefault();
    canvas.setPointerCapture(event.pointerId);
    sendPendingMove();
    pressed = true;
    const at = screenPoint(event);
    send({ t: 'down', x: at.x, y: at.y });
  });

  canvas.addEventListener('pointermove', event => {
    // A mouse hovers; a finger or pen only drags.
    if (event.isPrimary && (pressed || event.pointerType === 'mouse')) {
      pendingMove = screenPoint(event);
      askForTick();
    }
  });

  const release = event => {
    if (!event.isPrimary || !pressed) {
      return;
    }
    sendPendingMove();
    pressed = false;
    const at = screenPoint(event);
    send({ t: 'up', x: at.x, y: at.y });
  };
  canvas.addEventListener('pointerup', release);
  canvas.addEventListener('pointercancel', release);
  canvas.addEventListener('contextmenu', event => event.preventDefault());

  // The back key: it closes what a device would close first (an advert, the game service's screen, the permission
  // question, which it answers no), and otherwise reaches the game.
  function back() {
    const overlay = view.frame.overlay;
    if (overlay.advert !== 'none') {
      send({ t: 'closeAdvert' });
    } else if (overlay.screen !== 'none') {
      send({ t: 'closeScreen' });
    } else if (overlay.permission) {
      send({ t: 'answer', granted: false });
    } else {
      send({ t: 'back' });
    }
  }

  window.addEventListener('keydown', event => {
    if (event.key === 'Escape' && !event.repeat) {
      event.preventDefault();
      back();
    }
  });
  $('back').addEventListener('click', back);
  $('advert-close').addEventListener('click', () => send({ t: 'closeAdvert' }));
  $('permission-allow').addEventListener('click', () => send({ t: 'answer', granted: true }));
  $('permission-deny').addEventListener('click', () => send({ t: 'answer', granted: false }));
  $('service-close').addEventListener('click', () => send({ t: 'closeScreen' }));
  $('note-ok').addEventListener('click', () => {
    urlsSeen = view.frame.overlay.urlCount;
    quitSeen = view.frame.overlay.quit;
    try {
      localStorage.setItem(notesKey, JSON.stringify({ urlsSeen, quitSeen }));
    } catch {
      // A page without storage forgets the dismissal at its next load, nothing more.
    }
    $('note').hidden = true;
  });

  // The language the game spoke when this page last saw it, so that a reload speaks it before the first frame.
  function storedLanguage() {
    try {
      return localStorage.getItem('roomescape.language');
    } catch {
      return null;
    }
  }

  function readDismissed() {
    try {
      const stored = JSON.parse(localStorage.getItem(notesKey) ?? '{}');
      return { urlsSeen: Number(stored.urlsSeen) || 0, quitSeen: stored.quitSeen === true };
    } catch {
      return { urlsSeen: 0, quitSeen: false };
    }
  }

  // The platform stand-ins ----------------------------------------------------------------------------------------

  function showOverlay(overlay) {
    shownOverlay = overlay;
    $('banner').hidden = !overlay.banner;

    const advert = overlay.advert !== 'none';
    $('advert').hidden = !advert;
    if (advert) {
      const rewarded = overlay.advert === 'rewarded';
      $('advert-title').textContent = say(rewarded ? 'rewarded' : 'advert');
      $('advert-countdown').textContent = !rewarded ? ''
        : overlay.rewardPaid ? say('rewardEarned') : say('rewardIn', overlay.secondsLeft);
    }

    $('permission').hidden = !overlay.permission;
    $('permission-name').textContent = overlay.permission && words ? words.permission(language, overlay.permission) : overlay.permission ?? '';

    const screen = overlay.screen !== 'none';
    $('service').hidden = !screen;
    if (screen) {
      $('service-title').textContent = say(overlay.screen === 'achievements' ? 'achievements' : 'leaderboard');
      const list = $('service-lines');
      list.replaceChildren(...(overlay.lines.length ? overlay.lines : [say('nothingYet')]).map(line => {
        const entry = document.createElement('li');
        entry.textContent = line;
        return entry;
      }));
    }

    const notes = [];
    // A new run counts its addresses from 0 again.
    if (overlay.urlCount < urlsSeen) {
      urlsSeen = 0;
    }
    if (overlay.url && overlay.urlCount > urlsSeen) {
      notes.push(say('opened', overlay.url));
    }
    if (overlay.quit && !quitSeen) {
      notes.push(say('quit'));
    }
    $('note').hidden = notes.length === 0;
    $('note-text').textContent = notes.join(' ');
  }

  // The status line says one of the page's words, by its key, so that it follows a change of language.
  function showStatus(key) {
    statusKey = key;
    const status = $('status');
    status.hidden = !key;
    status.textContent = key ? say(key) : '';
  }

  // The page speaks the game's language: its buttons, notices, stand-ins and status line, and the glyphs of its text.
  function speak(tag) {
    language = words ? words.known(tag) : 'en';
    try {
      localStorage.setItem('roomescape.language', language);
    } catch {
      // A page without storage starts in the browser's language next time, nothing more.
    }
    document.documentElement.lang = language;
    for (const element of document.querySelectorAll('[data-word]')) {
      element.textContent = say(element.dataset.word);
    }
    for (const element of document.querySelectorAll('[data-word-title]')) {
      element.title = say(element.dataset.wordTitle);
    }
    for (const element of document.querySelectorAll('[data-word-label]')) {
      element.setAttribute('aria-label', say(element.dataset.wordLabel));
    }
    const mute = $('mute');
    mute.textContent = say(mute.getAttribute('aria-pressed') === 'true' ? 'soundOff' : 'soundOn');
    showStatus(statusKey);
    if (shownOverlay) {
      showOverlay(shownOverlay);
    }
    // The bar's words take their own width, and the texts of the canvas their own glyphs.
    layout();
    redrawWhole();
  }

  function say(key, value) {
    return words ? words.say(language, key, value) : key;
  }

  // Sound: made by the page's sound player from each clip's recipe ------------------------------------------------

  function playSounds(sounds) {
    for (const event of sounds ?? []) {
      view.soundsHeard++;
      sound.handle(event);
    }
  }

  speak(storedLanguage() ?? navigator.language);
  addEventListener('resize', layout);
  connect();
  // The page names the drawings of the place the game showed when it was loaded, as the first frame will, so that they
  // come while the page connects: the version first, then the names. They are fetched once the socket is open.
  const named = document.querySelector('meta[name="roomescape-pictures"]')?.content.split(' ').filter(Boolean) ?? [];
  if (named.length > 0) {
    announce({ v: named[0], names: named.slice(1) });
  }
})();
